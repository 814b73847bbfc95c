using System.Diagnostics;

namespace TestSupport;

/// <summary>Programs the tests run as processes of their own, read to their end.</summary>
public static class ChildProcess
{
    /// <summary>How to start the .NET program <paramref name="program"/> (a dll path) with <paramref name="args"/>.</summary>
    public static ProcessStartInfo Dotnet(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(program);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // A killed runtime leaves its diagnostic pipes in the temporary folder; no test attaches to a child.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        return start;
    }

    /// <summary>
    /// Runs <paramref name="start"/> to its end and returns its exit code and what it wrote to standard output and
    /// error; a run that outlasts <paramref name="timeout"/> is killed with its children and throws.
    /// </summary>
    public static (int ExitCode, string Out, string Err) Run(ProcessStartInfo start, TimeSpan timeout)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{start.FileName} {string.Join(' ', start.ArgumentList)}' did not end within {timeout.TotalSeconds} s");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
