namespace Platform.Storage;

/// <summary>
/// The persistent and temporary folders of the game. By default under the user's XDG data and cache
/// folders ("nimbar"); <c>--data-dir DIR</c> or NIMBAR_DATA_DIR puts both under one folder of their own
/// (DIR/persistent and DIR/temporary) so tests and portable installs never touch the user's folders.
/// </summary>
public static class AppFolders
{
    public const string GameFolderName = "nimbar";
    public const string DataDirVariable = "NIMBAR_DATA_DIR";

    static string? overrideRoot;

    /// <summary>Uses one root folder for both (null returns to the defaults).</summary>
    public static void UseRoot(string? root) => overrideRoot = root == null ? null : Path.GetFullPath(root);

    public static string? Root => overrideRoot ?? (Environment.GetEnvironmentVariable(DataDirVariable) is { Length: > 0 } v ? Path.GetFullPath(v) : null);

    public static string Persistent => Ensure(Root is { } r ? Path.Combine(r, "persistent") : Path.Combine(XdgDataHome, GameFolderName));
    public static string Temporary => Ensure(Root is { } r ? Path.Combine(r, "temporary") : Path.Combine(XdgCacheHome, GameFolderName));

    static string Home => Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    static string XdgDataHome => Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } d ? d : Path.Combine(Home, ".local", "share");
    static string XdgCacheHome => Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } d ? d : Path.Combine(Home, ".cache");

    static string Ensure(string dir) { Directory.CreateDirectory(dir); return dir; }
}
