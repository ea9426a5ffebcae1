/*
 * Checks how ProgramName.From derives the command shown in the usage text from the process's own
 * arguments and its parent's. A "dotnet run" parent wins over the built binary's path, and its
 * arguments are kept up to a closing "--", which is added if absent.
 */
using Roadhaul.Desktop.Options;

namespace Roadhaul.Desktop.Tests.Options;

public class ProgramNameTests
{
    // this process's arguments, its parent's, the name the usage gives
    [Theory]
    [InlineData("/home/p/.local/bin/roadhaul|--help", "bash", "/home/p/.local/bin/roadhaul")]
    [InlineData("roadhaul|--help", "bash", "roadhaul")]
    [InlineData("/w/src/Roadhaul.Desktop/bin/Debug/net10.0/Roadhaul.Desktop|--help", "dotnet|run|--project|src/Roadhaul.Desktop|--|--help", "dotnet run --project src/Roadhaul.Desktop --")]
    [InlineData("/w/src/Roadhaul.Desktop/bin/Debug/net10.0/Roadhaul.Desktop", "dotnet|run", "dotnet run --")]
    [InlineData("dotnet|bin/Roadhaul.Desktop.dll|--help", "bash", "dotnet bin/Roadhaul.Desktop.dll")]
    [InlineData("", "", "roadhaul")]
    public void Usage_names_the_program_as_it_was_started(string self, string parent, string name) =>
        Assert.Equal(name, ProgramName.From(Split(self), Split(parent)));

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, the case that falls back to
    /// "roadhaul".
    /// </summary>
    private static string[] Split(string args) => args.Split('|', StringSplitOptions.RemoveEmptyEntries);
}
