/*
 * Looks for the regular or bold file in fixed folders, in their listed order, and asks fc-match
 * only when none has it. Null means neither way gave a file; FontCache then uses the regular face
 * for a missing bold one, or raylib's built-in font.
 */
using System.Diagnostics;

namespace Platform.UI;

/// <summary>Finds the interface's TrueType font (DejaVu Sans) on this machine: known paths first, then fc-match.</summary>
internal static class FontLocator
{
    static readonly string[] Folders = { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF", "/usr/local/share/fonts" };

    public static string? Find(bool bold)
    {
        var file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var f in Folders)
        {
            var p = Path.Combine(f, file);
            if (File.Exists(p)) return p;
        }
        return FromFontConfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
    }

    static string? FromFontConfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Read before waiting for the exit, as a process blocked on a full output pipe would
            // not end.
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch { /* gone */ } return null; }
            // fc-match answers with its nearest match, so this can be another font; only an
            // existing .ttf file is accepted.
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; } // no fontconfig tools
    }
}
