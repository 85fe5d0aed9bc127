/*
 * Drives the static DrawCosts recorder by hand, standing in for a renderer, and checks the text it
 * gives back. A frame is built from calls to Enter, CountDraw, Note, DrawEnds or CountInView and
 * closed by EndFrame or EndDrawnFrame; the Take methods then report what was gathered and return
 * null once it has been taken. The switch and the tallies are shared by the whole process, so
 * tests that turn IsOn on turn it off again in a finally block, even when an assertion fails.
 */
using System.Text.RegularExpressions;
using Flagstrife.Desktop.Drawing;
using Flagstrife.Desktop.Drawing.Device;

namespace Flagstrife.Playtests.Desktop;

public sealed class DrawCostsTests
{
    [Fact]
    public void CountsEachPassApartAsAMeanAFrameAndStartsAgainAfterEachStep()
    {
        try
        {
            // While the switch is off, a whole frame of calls must leave no step to take, and its
            // Sky pass must not turn up in the step recorded later.
            DrawCosts.IsOn = false;
            DrawCosts.Enter(DrawPass.Sky);
            DrawCosts.CountDraw(7);
            DrawCosts.EndFrame();
            Assert.Null(DrawCosts.TakeStep());

            DrawCosts.IsOn = true;
            for (var frame = 0; frame < 2; frame++)
            {
                DrawCosts.Enter(DrawPass.Opaque);
                DrawCosts.CountDraw(100);
                DrawCosts.CountDraw(50);
                DrawCosts.Enter(DrawPass.Terrain);
                DrawCosts.CountChange();
                // The two frames count 0 and 20 here, so the mean is 10 a frame, which tells a
                // mean from a sum or from the last frame alone.
                DrawCosts.CountDraw(frame * 20);
                DrawCosts.Leave();
                // Outside any pass nothing counts.
                DrawCosts.CountDraw(1000);
                DrawCosts.EndFrame();
            }

            var step = DrawCosts.TakeStep();
            Assert.NotNull(step);
            // After the two times come draws, the sum of what CountDraw was given, and changes,
            // each a frame: two draws, 100 + 50 = 150, and no change. The 1000 counted after Leave
            // would show here if it were added to the last pass.
            Assert.Matches(new Regex(@" Opaque [\d.]+ [\d.]+ 2 150 0;"), step);
            Assert.Matches(new Regex(@" Terrain [\d.]+ [\d.]+ 1 10 1;"), step);
            Assert.DoesNotContain("Sky", step);
            Assert.Matches(
                new Regex(@"processor ms a frame, pass by pass: Opaque [\d.]+; Terrain [\d.]+; all [\d.]+$"),
                step
            );
            // Taking the step emptied it, and no frame has ended since.
            Assert.Null(DrawCosts.TakeStep());
        }
        finally
        {
            DrawCosts.IsOn = false;
        }
    }

    [Fact]
    public void ListsTheLongFramesWithWhatTheyDidAndForgetsTheQuietOnes()
    {
        try
        {
            DrawCosts.IsOn = true;
            for (var frame = 0; frame < 20; frame++)
            {
                if (frame == 7)
                {
                    // Notes go to the frame that the next EndDrawnFrame closes, so they must come
                    // before it in the loop.
                    DrawCosts.Note("compile sky", 0, System.Diagnostics.Stopwatch.GetTimestamp());
                    DrawCosts.Note("texture upload", 4096, System.Diagnostics.Stopwatch.GetTimestamp());
                    DrawCosts.Note("texture upload", 4096, System.Diagnostics.Stopwatch.GetTimestamp());
                }
                // A frame's events and passes belong to it alone.
                if (frame == 3)
                    DrawCosts.Note("glyphs", 100, System.Diagnostics.Stopwatch.GetTimestamp());
                // Frame 7 lasts 90 ms and the others climb from 10.0 to 11.9, so the three longest
                // are 7, 19 and 18.
                DrawCosts.EndDrawnFrame(frame == 7 ? 90 : 10 + frame * 0.1);
            }

            var text = DrawCosts.TakeLongFrames();
            Assert.NotNull(text);
            Assert.Contains("of 20", text);
            // Notes of one name are merged: two of 4096 bytes read as x2 and 8 KB. Nothing stands
            // between the colon and the semicolon because no pass was entered.
            Assert.Matches(new Regex(@"#7 90\.0 ms:; compile sky x1.*; texture upload x2 8 KB"), text);
            // The three longest are listed even when none but one is far over the median.
            Assert.Contains("#19 ", text);
            Assert.Contains("#18 ", text);
            // Frame 3, at 10.3 ms, is too short to be listed, so its glyphs note must go with it.
            Assert.DoesNotContain("#3 ", text);
            Assert.DoesNotContain("glyphs", text);
            Assert.Null(DrawCosts.TakeLongFrames());
        }
        finally
        {
            DrawCosts.IsOn = false;
        }
    }

    [Fact]
    public void NamesTheDrawsThatHeldTheThreadInTheLongFramesRecord()
    {
        try
        {
            DrawCosts.IsOn = false;
            // Zero is the start that DrawBegins gives while the switch is off; DrawEnds takes it
            // below as a draw that was not timed.
            Assert.Equal(0, DrawCosts.DrawBegins());
            DrawCosts.IsOn = true;
            for (var frame = 0; frame < 10; frame++)
            {
                // A draw that builds the renderer's code for a new state holds the thread for tens of milliseconds.
                if (frame == 4)
                    DrawCosts.DrawEnds(
                        System.Diagnostics.Stopwatch.GetTimestamp() - System.Diagnostics.Stopwatch.Frequency / 50,
                        "Muzzle flash",
                        "Unlit"
                    );
                // This runs in all ten frames, the listed frame 4 among them, so its absence from
                // the text shows that a zero start is passed over even with the switch on.
                DrawCosts.DrawEnds(0, "Never timed");
                DrawCosts.EndDrawnFrame(frame == 4 ? 80 : 10);
            }
            var text = DrawCosts.TakeLongFrames();
            Assert.NotNull(text);
            Assert.Matches(new Regex(@"#4 80\.0 ms:; slow draw Muzzle flash \(Unlit\) x1 \d+\.\d ms"), text);
            // One match in the whole text means that no other frame carries a slow draw.
            Assert.Single(Regex.Matches(text, "slow draw"));
            Assert.DoesNotContain("Never timed", text);
        }
        finally
        {
            DrawCosts.IsOn = false;
        }
    }

    /// <summary>
    /// Every draw of a frame hands over what it drew with, a value, whether or not anyone asks for slow draws: when
    /// no one does, that costs the frame nothing.
    /// </summary>
    [Fact]
    public void HandsOverWhatEachDrawDrewWithWithoutAllocating()
    {
        DrawCosts.IsOn = false;
        // A first round outside the measurement takes the allocations that happen only once, such
        // as those of first use, so that the 1000 rounds below show just the cost of each draw.
        Time(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Time(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Time(int draws)
        {
            for (var i = 0; i < draws; i++)
            {
                // The three calls hand over an enum, an int and nothing beside the name. Boxing
                // either value would allocate on every round and show in the byte count.
                DrawCosts.DrawEnds(DrawCosts.DrawBegins(), "mesh", ShaderFeatures.Unlit | ShaderFeatures.Blended);
                DrawCosts.DrawEnds(DrawCosts.DrawBegins(), "generated", i);
                DrawCosts.DrawEnds(DrawCosts.DrawBegins(), "terrain");
            }
        }
    }

    [Fact]
    public void ListsTheFramesAtTheNinetyNinthPercentileWithWhatTheyHadInView()
    {
        try
        {
            DrawCosts.IsOn = true;
            // Of 400 frames the 99th percentile is the fourth longest: it is listed, the fifth is not.
            for (var frame = 0; frame < 400; frame++)
            {
                if (frame == 50)
                {
                    DrawCosts.CountInView("Flats (Middle)", 3900, 60f);
                    DrawCosts.CountInView("Flats (Middle)", 3900, 70f);
                    DrawCosts.CountInView("Lamp", 50, 5f);
                }
                // Frames 50 to 54 last 25, 24, 23, 22 and 21 ms and the rest 10, so the fourth
                // longest is frame 53 at 22 ms.
                DrawCosts.EndDrawnFrame(frame is >= 50 and < 55 ? 25 - (frame - 50) : 10);
            }
            var text = DrawCosts.TakeLongFrames();
            Assert.NotNull(text);
            Assert.Contains("99th percentile of 22.0 ms", text);
            // Two counts of 3900 make 7.8k, and the lamp's 50 is rounded up to 0.1k.
            Assert.Contains("#50 25.0 ms:; most in view: Flats (Middle) 2 7.8k Lamp 1 0.1k", text);
            Assert.Contains("#53 22.0 ms:", text);
            Assert.DoesNotContain("#54 ", text);
            // Frame 51 is long enough to be listed but had nothing counted in view, so it must not
            // inherit the meshes of frame 50.
            Assert.DoesNotContain("#51 24.0 ms:; most", text);
            // Takes the meshes counted for frame 50 out of the shared tallies, which the test of
            // meshes in view also reads.
            DrawCosts.TakeInView();
        }
        finally
        {
            DrawCosts.IsOn = false;
        }
    }

    [Fact]
    public void ListsTheMeshesInViewWithTheMostTrianglesAsAMeanAFrame()
    {
        try
        {
            DrawCosts.IsOn = true;
            for (var frame = 0; frame < 2; frame++)
            {
                // The distances are 20 and 40 in the first frame and 21 and 40 in the second, so
                // the range over both is 20-40.
                DrawCosts.CountInView("House (Near)", 3000, 20f + frame);
                DrawCosts.CountInView("House (Near)", 3000, 40f);
                DrawCosts.CountInView("Lamp", 50, 5f);
                DrawCosts.EndFrame();
            }
            var text = DrawCosts.TakeInView(count: 1);
            Assert.NotNull(text);
            // The total is 3000 + 3000 + 50 a frame: it still includes the lamp, which count: 1
            // keeps out of the list.
            Assert.Contains("(6050 triangles;", text);
            Assert.Contains(" House (Near) 2 6000 20-40;", text);
            Assert.DoesNotContain("Lamp", text);
            DrawCosts.TakeStep();
            Assert.Null(DrawCosts.TakeInView());
        }
        finally
        {
            DrawCosts.IsOn = false;
        }
    }
}
