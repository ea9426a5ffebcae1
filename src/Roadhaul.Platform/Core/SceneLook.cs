using System.Numerics;

namespace Roadhaul.Platform.Core;

/// <summary>Sky gradient, fog and the directional light of a scene.</summary>
public sealed class SceneLook
{
    /// <summary>The sky's colour overhead.</summary>
    public Color SkyTop { get; set; } = new(0.33f, 0.55f, 0.85f);
    /// <summary>The sky's colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = new(0.80f, 0.88f, 0.95f);
    /// <summary>The colour the distance fades into.</summary>
    public Color Fog { get; set; } = new(0.80f, 0.88f, 0.95f);
    /// <summary>Whether distance fades into the fog colour.</summary>
    public bool FogEnabled { get; set; } = true;
    /// <summary>The way the sunlight travels, a unit vector in world axes.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    /// <summary>The sunlight's colour.</summary>
    public Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);
    /// <summary>The light that reaches every surface whatever it faces.</summary>
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.5f);
    /// <summary>A 2D-only scene (menus) still draws the sky behind its widgets.</summary>
    public bool Draw3D { get; set; } = true;
}
