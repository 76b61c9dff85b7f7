namespace Hotlane.Game.Platform;

/// <summary>
/// Every finished run, kept on the device (the most recent ones; the count covers them all). No
/// operation throws: a run that could not be kept is answered false, and what cannot be read
/// reads as nothing.
/// </summary>
public interface IRunHistory
{
    /// <summary>Keeps a finished run; false when it could not be written now (a store may hold it and write it later).</summary>
    bool Add(RunRecord run);

    /// <summary>The last <paramref name="count"/> runs kept, oldest first.</summary>
    IReadOnlyList<RunRecord> Recent(int count);

    /// <summary>Every run ever kept, including those the history no longer holds.</summary>
    int RunCount();

    /// <summary>The most deliveries on the daily route of <paramref name="day"/> (yyyymmdd); 0 when it was not ridden.</summary>
    int DailyBest(int day);
}
