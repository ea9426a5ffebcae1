/*
 * Checks the texture and colour effects by running one small headless scene per case and reading
 * back what the renderer shows. A case builds its scene, moves time on by seconds with Advance or
 * by single frames with Step, then compares the material offset or sprite colour with a value
 * worked out by hand.
 */
using System.Numerics;
using Roadhaul.Game.Effects;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Effects;

public class SceneEffectsTests
{
    /// <summary>
    /// The builder callback fills made, so the host must have run it before the tuple is formed.
    /// The renderer goes on ahead of the effect, and setUp runs before the first frame, so the
    /// effect starts with its settings in place.
    /// </summary>
    private static (HeadlessHost Host, T Effect) On<T>(Action<T>? setUp = null) where T : Behaviour, new()
    {
        T? made = null;
        var host = OneScene.Host(s =>
        {
            var o = s.Create("Surface");
            o.AddComponent(new MeshRenderer());
            made = o.AddComponent<T>();
            setUp?.Invoke(made);
        });
        return (host, made!);
    }

    private static Vector2 Offset(Behaviour b) => b.GetComponent<MeshRenderer>()!.Material.MainTextureOffset;

    [Fact]
    public void Scrolling_textures_slide_with_game_time()
    {
        var (texture, scrolling) = On<ScrollTexture>();
        texture.Advance(4f);
        // Four seconds give 2, a slide of 0.5 a second along X.
        Assert.Equal(2f, Offset(scrolling).X, 3);
        Assert.Equal(0f, Offset(scrolling).Y);

        // A clock rate of zero stops game time, so a further second must leave the offset at 2.
        texture.Engine.Clock.Rate = 0;
        texture.Advance(1f);
        Assert.Equal(2f, Offset(scrolling).X, 3);
    }

    [Theory]
    [InlineData(Axis.x)]
    [InlineData(Axis.y)]
    public void Moving_arrows_step_their_offset_once_a_frame_starting_from_zero(Axis axis)
    {
        var (host, arrows) = On<movingarrows>(a => { a.speed = 0.01f; a.axis = axis; });
        var seen = new List<Vector2>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(Offset(arrows));
        }
        var along = axis == Axis.x ? Vector2.UnitX : Vector2.UnitY;
        // The step is per frame and runs backwards: with speed 0.01 the first frame shows 0, the
        // next -0.01, then -0.02. Rounding drops float noise.
        Assert.Equal(new[] { 0f, -0.01f, -0.02f }, seen.Select(v => MathF.Round(Vector2.Dot(v, along), 5)));
        // One minus the moving axis leaves the other axis, which must stay at zero.
        Assert.All(seen, v => Assert.Equal(0f, Vector2.Dot(v, Vector2.One - along)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(1.5f, 0.5f, 0.5f)]
    [InlineData(2f, 0f, 1f)]
    public void Colour_change_pulses_every_child_from_green_to_red_and_back(float seconds, float red, float green)
    {
        var sprites = new List<SpriteRenderer>();
        var host = OneScene.Host(s =>
        {
            var marker = s.Create("Marker");
            marker.AddComponent<ColorChange>();
            for (var i = 0; i < 3; i++) sprites.Add(s.Create("Light " + i, marker).AddComponent(new SpriteRenderer()));
        });
        host.Advance(seconds);
        Assert.All(sprites, sprite =>
        {
            Assert.Equal(red, sprite.Color.R, 3);
            Assert.Equal(green, sprite.Color.G, 3);
            Assert.Equal((0f, 1f), (sprite.Color.B, sprite.Color.A));
        });
    }
}
