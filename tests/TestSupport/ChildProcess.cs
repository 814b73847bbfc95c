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
        using Running process = Start(start);
        return process.WaitForExit(timeout);
    }

    /// <summary>Starts <paramref name="start"/> with its output read as it comes, without waiting for it.</summary>
    public static Running Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return new Running(Process.Start(start)!, $"{start.FileName} {string.Join(' ', start.ArgumentList)}");
    }

    /// <summary>A child started and not yet waited for; disposing of it kills it, with its children, when it still runs.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly string _command;
        private readonly Task<string> _output;
        private readonly Task<string> _errors;

        internal Running(Process process, string command)
        {
            _process = process;
            _command = command;
            _output = process.StandardOutput.ReadToEndAsync();
            _errors = process.StandardError.ReadToEndAsync();
        }

        /// <summary>The child's process id.</summary>
        public int Id => _process.Id;

        /// <summary>Whether the child has ended.</summary>
        public bool HasExited => _process.HasExited;

        /// <summary>
        /// Waits for the child to end and returns its exit code and what it wrote; one that outlasts
        /// <paramref name="timeout"/> is killed with its children and throws.
        /// </summary>
        public (int ExitCode, string Out, string Err) WaitForExit(TimeSpan timeout)
        {
            if (!_process.WaitForExit(timeout))
            {
                _process.Kill(entireProcessTree: true);
                throw new TimeoutException($"'{_command}' did not end within {timeout.TotalSeconds} s");
            }
            return (_process.ExitCode, _output.Result, _errors.Result);
        }

        /// <summary>Waits until <paramref name="done"/> holds while the child runs; false when it ended first or 30 s passed.</summary>
        public bool WaitUntil(Func<bool> done)
        {
            var waited = Stopwatch.StartNew();
            while (!done())
            {
                if (_process.HasExited || waited.Elapsed > TimeSpan.FromSeconds(30)) return false;
                Thread.Sleep(20);
            }
            return true;
        }

        public void Dispose()
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
