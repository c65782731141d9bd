namespace Orvanta.Sim;

/// <summary>One verb of the command line.</summary>
public interface ISimCommand
{
    /// <summary>Runs with the arguments after the verb; the result is the process exit code.</summary>
    int Run(string[] args, TextWriter stdout, TextWriter stderr);
}
