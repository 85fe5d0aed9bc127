namespace Flagstrife.LoadTest;

/// <summary>The outcome of a run, printed as JSON.</summary>
internal interface IReport
{
    bool Ok { get; }
}
