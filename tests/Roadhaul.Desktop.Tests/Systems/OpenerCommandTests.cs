using Roadhaul.Desktop.Systems;

namespace Roadhaul.Desktop.Tests.Systems;

public class OpenerCommandTests
{
    // An address with what a shell or an opener's own parser would act on: it must arrive as it is, alone.
    private const string Address = "https://example.com/a%20b?x=1&y=$(id);z,/select,c:%22%20-a%20q";

    [Theory]
    [InlineData(DesktopSystem.Linux, "xdg-open", false)]
    [InlineData(DesktopSystem.MacOS, "open", false)]
    [InlineData(DesktopSystem.Windows, Address, true)]
    public void Each_system_opens_the_address_with_its_own_opener_as_one_argument_without_a_shell(DesktopSystem system, string program, bool shellAssociation)
    {
        var start = OpenerCommand.For(system, Address);
        Assert.Equal(program, start.FileName);
        Assert.Equal(shellAssociation, start.UseShellExecute);
        Assert.Equal("", start.Arguments);
        // The Windows shell is asked to open the address itself, by its http or https association.
        Assert.Equal(shellAssociation ? [] : [Address], start.ArgumentList);
    }
}
