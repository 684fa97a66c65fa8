using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// A display for the window test: the session's own when DISPLAY is set, else an Xvfb started for the
/// test (and stopped after). Fails clearly when neither is possible, never passing silently.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    readonly Process? xvfb;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) { Display = existing; return; }
        var path = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("DISPLAY is unset and Xvfb is not installed (apt-get install xvfb): the window cannot be tested");
        var psi = new ProcessStartInfo(path)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        xvfb = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        var line = xvfb.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(line))
        {
            var why = xvfb.HasExited ? xvfb.StandardError.ReadToEnd() : "no display number";
            Dispose();
            throw new InvalidOperationException("Xvfb did not report its display: " + why);
        }
        Display = ":" + line.Trim();
    }

    public string Display { get; }

    public void Dispose()
    {
        if (xvfb == null) return;
        try { xvfb.Kill(); xvfb.WaitForExit(5000); } catch { /* already gone */ }
        xvfb.Dispose();
    }
}
