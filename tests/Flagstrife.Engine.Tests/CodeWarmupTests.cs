/*
 * Checks the warm-up that compiles methods ahead of use: that it copes with members it cannot
 * compile, does not repeat finished work, and picks types by namespace.
 */
using Flagstrife.Engine;

namespace Flagstrife.Engine.Tests;

public sealed class CodeWarmupTests
{
    [Fact]
    public async Task CompilesOrdinaryMembersAndSkipsWhatHasNoBodyOfItsOwn()
    {
        // Abstract, generic, interface and external members, and nested generic types, are passed over, not thrown on.
        await CodeWarmup.Prepare([typeof(Awkward), typeof(IAwkward), typeof(Awkward.Inner<>)]);

        // The type was prepared just above, so no work is left and the shared completed task comes
        // back.
        Assert.Same(Task.CompletedTask, CodeWarmup.Prepare([typeof(Awkward)]));
    }

    [Fact]
    public void FindsTheTypesOfANamespaceAndItsChildren()
    {
        var types = CodeWarmup.TypesIn(typeof(CodeWarmup).Assembly, "Flagstrife.Engine.Collisions").ToList();

        Assert.Contains(typeof(Flagstrife.Engine.Collisions.Physics), types);
        // The prefix test admits child namespaces as well as the namespace itself.
        Assert.All(types, type => Assert.StartsWith("Flagstrife.Engine.Collisions", type.Namespace));
        Assert.DoesNotContain(typeof(CodeWarmup), types);
    }

    private interface IAwkward
    {
        void Act();
    }

    /// <summary>
    /// Gathers awkward kinds of member beside Twice, an ordinary method that can be compiled. The
    /// external one is never called here.
    /// </summary>
    private abstract class Awkward : IAwkward
    {
        public abstract void Act();

        public static T Echo<T>(T value) => value;

        public static int Twice(int value) => value * 2;

        [System.Runtime.InteropServices.DllImport("libc")]
        private static extern int getpid();

        public sealed class Inner<T>
        {
            public T? Value { get; set; }
        }
    }
}
