/*
 * Starts the built game as a child process with awkward command lines and judges it from outside,
 * by exit code and printed text. Run fills in the {file} and {dir} placeholders, needed because
 * attribute arguments are constants while the temporary folder is known only at run time. Exit
 * code 2 means a refused argument, 4 a screenshot that could not be saved, and 0 a normal end,
 * clamped sizes included. xUnit builds a new instance for each case, so each has its own folder,
 * which Dispose deletes.
 */
using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// Bad folders, files and sizes on the command line end the game with one clear line and a non-zero
/// exit (or, for sizes, a warning and a usable value), never with an exception and its stack trace.
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("nimbar-cli-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    string AFile
    {
        // Run reads this for each argument, so the file is written on the first read and later
        // reads only return its path.
        get
        {
            var f = Path.Combine(dir, "afile");
            if (!File.Exists(f)) File.WriteAllText(f, "x");
            return f;
        }
    }

    (int Exit, string Err) Run(string[] args, string? environmentDataDir = null, string? display = null)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(WindowSmokeTests.AppDll());
        foreach (var a in args) psi.ArgumentList.Add(a.Replace("{file}", AFile).Replace("{dir}", dir));
        // The child inherits the environment of the test process; a value set there would
        // otherwise decide the data folder in cases that pass none.
        psi.Environment.Remove("NIMBAR_DATA_DIR");
        if (environmentDataDir != null) psi.Environment["NIMBAR_DATA_DIR"] = environmentDataDir.Replace("{file}", AFile);
        // Without a display of its own a case gets no DISPLAY at all, so the result does not
        // depend on the desktop the tests run on.
        if (display != null) psi.Environment["DISPLAY"] = display; else psi.Environment.Remove("DISPLAY");
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. If one were left until after the wait, a full
        // pipe would block the child and the wait would time out.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); Assert.Fail("the game did not end within 120 s"); }
        return (p.ExitCode, err.Result + output.Result);
    }

    static void AssertNoTrace(string err)
    {
        Assert.DoesNotContain("Unhandled exception", err);
        Assert.DoesNotMatch(@"\n\s+at [\w.`<>]+\.[\w<>]+\(", err); // a stack frame
    }

    /// <summary>
    /// Each row gives the expected message, then the command line. "{file}/under" has a file where
    /// a parent folder should be, and "--replay --headless" shows that a following flag is not
    /// taken as the missing value.
    /// </summary>
    [Theory]
    [InlineData("is a file, not a folder", "--data-dir", "{file}")]
    [InlineData("is a file, not a folder", "--data-dir", "{file}/under")]
    [InlineData("is empty", "--data-dir", "")]
    [InlineData("is a file, not a folder", "--data-dir", "/dev/null")]
    [InlineData("cannot be written", "--data-dir", "/proc/self")]
    [InlineData("is a file, not a folder", "--screenshot", "{file}/shot.png", "--data-dir", "{dir}/data")]
    [InlineData("is a folder, not a file", "--screenshot", "{dir}", "--data-dir", "{dir}/data")]
    [InlineData("needs the window", "--headless", "--screenshot", "{dir}/shot.png")]
    [InlineData("needs a whole number", "--width", "wide")]
    [InlineData("--record and --replay cannot be used together", "--record", "{dir}/a.journal", "--replay", "{file}")]
    [InlineData("--hand-back goes with --replay", "--hand-back")]
    [InlineData("is a folder", "--record", "{dir}", "--data-dir", "{dir}/data")]
    [InlineData("--replay needs a file", "--replay", "--headless")]
    [InlineData("there is no journal at", "--replay", "{dir}/missing.journal", "--data-dir", "{dir}/data")]
    public void A_bad_value_ends_the_game_with_one_line_and_exit_code_2(string message, params string[] args)
    {
        var (exit, err) = Run(args);
        Assert.Equal(2, exit);
        Assert.Contains(message, err);
        AssertNoTrace(err);
    }

    [Fact]
    public void A_data_folder_from_the_environment_is_checked_as_the_flag_is()
    {
        var (exit, err) = Run(new[] { "--headless", "--frames", "1" }, environmentDataDir: "{file}");
        Assert.Equal(2, exit);
        // The message must name the variable, since the user typed no flag that could be at fault.
        Assert.Contains("NIMBAR_DATA_DIR", err);
        Assert.Contains("is a file, not a folder", err);
        AssertNoTrace(err);
    }

    [Fact]
    public void A_window_size_out_of_range_is_clamped_with_a_warning()
    {
        var (exit, err) = Run(new[] { "--headless", "--frames", "1", "--width", "0", "--height", "100000", "--data-dir", "{dir}/data" });
        // Sizes are corrected rather than refused: 0 rises to the lower limit 320, 100000 drops to
        // the upper limit 4320, and the game still ends with 0.
        Assert.Equal(0, exit);
        Assert.Contains("--width 0 is outside 320..7680; using 320", err);
        Assert.Contains("--height 100000 is outside 200..4320; using 4320", err);
        AssertNoTrace(err);
    }

    [Fact]
    public void A_huge_window_fits_the_display_and_a_screenshot_that_cannot_be_saved_exits_non_zero()
    {
        using var display = new XvfbDisplay();
        // The folder exists and only the picture's extension is unusable, so the failure comes at
        // saving, after the frames have run, and gives 4 instead of the 2 of a refused argument.
        var (exit, err) = Run(new[] { "--scene", "TestYard", "--frames", "3", "--width", "100000", "--height", "100000",
            "--screenshot", "{dir}/shot.unknown-format", "--data-dir", "{dir}/data" }, display: display.Display);
        Assert.Equal(4, exit);
        Assert.Contains("does not fit the", err);
        Assert.Contains("the screenshot could not be saved", err);
        AssertNoTrace(err);
    }
    [Fact]
    public void The_frameworks_log_is_off_in_the_game_and_verbose_turns_it_on()
    {
        string LogOf(params string[] extra)
        {
            // The number of extra arguments names the folder, data0 or data1, so neither run reads
            // the other's log.
            var data = Path.Combine(dir, "data" + extra.Length);
            var (exit, err) = Run(new[] { "--headless", "--frames", "200", "--data-dir", data }.Concat(extra).ToArray());
            Assert.True(exit == 0, err);
            return File.ReadAllText(Path.Combine(data, "persistent", "nimbar.log"));
        }
        // the start-up's loading step is one of the framework's channels, and it always says it ran
        const string FrameworkLine = "[LoadInit]";
        Assert.DoesNotContain(FrameworkLine, LogOf());
        Assert.Contains(FrameworkLine, LogOf("--verbose"));
    }
}
