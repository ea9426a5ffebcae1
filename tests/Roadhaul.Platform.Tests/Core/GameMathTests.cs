/*
 * Checks the numeric contracts of the GameMath helpers with tables of inputs and expected results.
 * The helpers are called directly, with no engine or scene, so the cases don't depend on each
 * other. Only the SmoothDamp test carries state: it passes one velocity by reference from call to
 * call, as a frame loop would.
 */
namespace Roadhaul.Platform.Tests.Core;

public class GameMathTests
{
    /// <summary>
    /// With length 2 the wave repeats after 4, so 5.5 stands for 1.5 and -1 for 3, which mirrors to
    /// 1. Length zero gives 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(3f, 0f, 0f)]
    public void PingPong_climbs_to_the_length_and_back(float t, float length, float expected) =>
        Assert.Equal(expected, GameMath.PingPong(t, length), 4);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_at_most_the_limit_and_stops_on_the_target(float from, float to, float step, float expected)
    {
        Assert.Equal(expected, GameMath.MoveTowards(from, to, step), 4);
        // The vector overload has to agree with the scalar one when the motion lies along one
        // axis.
        var v = GameMath.MoveTowards(new System.Numerics.Vector3(from, 0, 0), new System.Numerics.Vector3(to, 0, 0), step);
        Assert.Equal(expected, v.X, 4);
    }

    /// <summary>
    /// The result is not wrapped: 350 to 10 is +20, so half way is 360, not 0. A factor of 2 is
    /// held to 1.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, 270f, 1f, -90f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(720f, 30f, 1f, 750f)]
    public void LerpAngle_takes_the_short_way_round(float from, float to, float t, float expected) =>
        Assert.Equal(expected, GameMath.LerpAngle(from, to, t), 3);

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void SmoothDamp_settles_on_the_target_without_overshooting_at_any_frame_time(float dt)
    {
        float value = 0, velocity = 0, highest = 0;
        for (var t = 0f; t < 3f; t += dt)
        {
            value = GameMath.SmoothDamp(value, 10f, ref velocity, 0.3f, dt);
            highest = MathF.Max(highest, value);
        }
        Assert.Equal(10f, value, 2);
        Assert.True(highest <= 10f + 1e-4f, $"overshot to {highest}");

        // The loop above left its own velocity behind. The cap of 5 per second over 0.1 s allows a
        // step of at most 0.5.
        velocity = 0;
        var capped = GameMath.SmoothDamp(0, 100f, ref velocity, 1f, 0.1f, maxSpeed: 5f);
        Assert.InRange(capped, 0.01f, 0.5f);
        Assert.Equal(3f, GameMath.SmoothDamp(3f, 10f, ref velocity, 0.3f, 0f));
    }
}
