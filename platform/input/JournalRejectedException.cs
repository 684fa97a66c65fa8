namespace Platform.Input;

/// <summary>A journal that cannot be replayed: missing, of another version, or damaged. The message is one line.</summary>
public sealed class JournalRejectedException(string message, Exception? inner = null) : Exception(message, inner);
