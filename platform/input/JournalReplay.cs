using Platform.Hosting;

namespace Platform.Input;

/// <summary>Sets a run up to replay a journal: its seed, and its starting save restored into a folder of its own.</summary>
public static class JournalReplay
{
    /// <summary>
    /// Restores the journal's save into <paramref name="scratchRoot"/> (emptied first; the player's own
    /// saves are never touched) and returns the options that replay it there.
    /// </summary>
    public static HostOptions Prepare(JournalFile journal, HostOptions options, string scratchRoot)
    {
        JournalSave.Restore(journal.Header.SaveFiles, Path.Combine(scratchRoot, "persistent"));
        var temporary = Path.Combine(scratchRoot, "temporary");
        if (Directory.Exists(temporary)) Directory.Delete(temporary, recursive: true);
        return options with { Seed = journal.Header.Seed, DataDir = scratchRoot, ReplayJournal = journal.Path, RecordJournal = null };
    }
}
