/*
 * Parses the command line and hands it, with the running clock, to the command its verb names,
 * whose result becomes the exit code.
 */
using System.Diagnostics;
using Boundora.Desktop.Hosting;
using Boundora.Desktop.Simulation;
using Boundora.Engine.Timing;

namespace Boundora.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Started first: the time to the first drawn frame is measured from here.
        var clock = new SystemClock();
        ParsedCommandLine command;
        try
        {
            command = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.Usage;
        }
        // Runs outside the try, so a UsageException thrown by a command is not answered with the
        // usage text.
        return command.Verb switch
        {
            Verb.Run => RunCommand.Execute(command, clock),
            Verb.Simulate => SimulateCommand.Execute(command, clock),
            Verb.Help => PrintUsage(),
            _ => throw new UnreachableException($"No handler for the {command.Verb} command."),
        };
    }

    private static int PrintUsage()
    {
        // Requested help goes to standard output and succeeds, while a bad command line sends the
        // same text to standard error.
        Console.WriteLine(CommandLine.Usage);
        return ExitCodes.Success;
    }
}
