using System.Buffers.Binary;
using System.Diagnostics;

namespace Zizudaz.Desktop.Tests;

/// <summary>The real program as a child process (never a window inside the test host).</summary>
public class ProgramRunTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zizudaz.dll");

    private static (int Code, string Out, string Err) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    [Fact]
    public void UnknownOption_PrintsUsage_AndExitsWith2()
    {
        var (code, _, err) = Run("dotnet", Program, "--frames", "5", "--turbo");
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--turbo'", err);
        Assert.Contains("Usage: Zizudaz", err);
    }

    [Fact]
    public void Window_RunsFrames_AndWritesTheCanvasAsPng()
    {
        Assert.True(File.Exists("/usr/bin/xvfb-run"), "this test needs a virtual display: apt-get install -y xvfb");
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-run-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(folder, "shot.png");
        try
        {
            var (code, _, err) = Run("/usr/bin/xvfb-run", "-a", "dotnet", Program,
                "--frames", "30", "--screenshot", shot, "--data-dir", folder, "--seed", "1");
            Assert.True(code == 0, $"exit {code}: {err}");
            byte[] png = File.ReadAllBytes(shot);
            Assert.Equal(0x89, png[0]);
            Assert.Equal((1080u, 1920u), (BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20))));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
