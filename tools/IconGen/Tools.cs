/*
 * Runs command-line programs without a shell and returns each one's exit code with its output. A
 * program that can't be started also comes back as a code, and the two methods built on Run turn
 * failing codes into exceptions. Rasterise doesn't look for its program first, so EnsureRasteriser
 * belongs before it.
 */
using System.Diagnostics;

namespace IconGen;

/// <summary>The outside programs the generator runs: npm, rsvg-convert and, when the rasteriser is missing, apt-get.</summary>
public static class Tools
{
    public const string Rasteriser = "rsvg-convert";
    const string RasteriserPackage = "librsvg2-bin";

    public static (int Code, string Output) Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            // Both pipes are drained while the program runs; waiting first could hang for good
            // once it filled a pipe's buffer and blocked.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            return (process.ExitCode, (stdout.Result + stderr.Result).Trim());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // 127 is the shell's code for a command not found, so callers test for nonzero alone
            // and EnsureRasteriser's probe needs no catch.
            return (127, $"{program}: {e.Message}");
        }
    }

    /// <summary>Installs the rasteriser's Debian package when it is not on the path.</summary>
    public static void EnsureRasteriser()
    {
        if (Run(Rasteriser, ["--version"]).Code == 0) return;
        Console.WriteLine($"installing {RasteriserPackage}");
        bool root = Environment.UserName == "root";
        string apt = root ? "apt-get" : "sudo";
        // Root runs "apt-get update -qq"; another user runs "sudo apt-get update -qq", with
        // apt-get as sudo's first argument.
        var prefix = root ? Array.Empty<string>() : ["apt-get"];
        var update = Run(apt, [.. prefix, "update", "-qq"]);
        if (update.Code != 0) throw new InvalidOperationException("apt-get update failed: " + update.Output);
        var install = Run(apt, [.. prefix, "install", "-y", "-qq", RasteriserPackage]);
        // The second probe catches an install that reports success yet leaves no program that
        // starts.
        if (install.Code != 0 || Run(Rasteriser, ["--version"]).Code != 0)
            throw new InvalidOperationException($"cannot install {RasteriserPackage}: {install.Output}");
    }

    /// <summary>Draws an SVG file into a PNG of the given size.</summary>
    public static void Rasterise(string svg, string png, int size)
    {
        var (code, output) = Run(Rasteriser, ["-w", size.ToString(), "-h", size.ToString(), "-f", "png", "-o", png, svg]);
        if (code != 0) throw new InvalidOperationException($"{Rasteriser} failed on {svg}: {output}");
    }
}
