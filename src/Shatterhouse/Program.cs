using Shatterhouse;

// First of all: a signal that finds no handler ends the process on the spot, settings unwritten.
using var stop = StopSignals.Install();

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return ExitCodes.BadInput;
}

if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

return Launcher.Run(options, stop);
