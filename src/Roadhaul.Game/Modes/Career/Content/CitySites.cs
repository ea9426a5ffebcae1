using System.Numerics;
using Roadhaul.Game.Scenes;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>The city's landmarks the levels drive to: which block holds what, and where on its road it faces.</summary>
public static class CitySites
{
    public static readonly (int I, int J) FuelBlock = (3, 5);
    public static readonly (int I, int J) YardBlock = (6, 3);
    public static readonly (int I, int J) BusStopBlock = (5, 6);
    public static readonly (int I, int J) TaxiRankBlock = (2, 2);

    /// <summary>Blocks kept green: parks with trees and paths.</summary>
    public static bool IsPark(int i, int j) => (i * 7 + j * 3) % 11 == 0 && (i, j) != FuelBlock && (i, j) != YardBlock;
}
