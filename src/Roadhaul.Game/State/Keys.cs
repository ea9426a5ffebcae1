namespace Roadhaul.Game.State;

/// <summary>Key families: a fixed prefix followed directly by a decimal index ("Level" + 3 is "Level3").</summary>
public static class Keys
{
    public static string Family(string prefix, int index) => prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
