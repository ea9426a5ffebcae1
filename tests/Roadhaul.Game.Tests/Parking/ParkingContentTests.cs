/*
 * Checks that the built parking scene holds the objects the rules reach by index: fields, lists,
 * panels, courses and carriers. One test reads the public fields of the mode's behaviours by
 * reflection and then checks the sizes and fixed slots of the lists; the other walks through the
 * ten courses. Neither plays a level, so they catch a scene that was put together wrongly before a
 * rule trips over it.
 */
using System.Collections;
using System.Reflection;
using Roadhaul.Game.Modes.Parking.Content;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

/// <summary>The rules index the course's lists without checks, so the scene must hold every index they use.</summary>
public class ParkingContentTests
{
    [Fact]
    public void Every_list_holds_the_indices_the_rules_use()
    {
        var run = ParkingRun.Start(0);
        // Behaviours are chosen by the namespace of Game_Park, so a new behaviour in that
        // namespace is covered without a change here.
        foreach (var behaviour in run.Host.Scene.All<Behaviour>().Where(b => b.GetType().Namespace == typeof(Game_Park).Namespace))
            foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var value = field.GetValue(behaviour);
                Assert.True(value is not null, $"{behaviour.GetType().Name}.{field.Name}");
                // Panels_PK is left out because its unused slots hold null; it has its own checks
                // further down.
                if (value is IList list && field.Name != nameof(Game_Park.Panels_PK)) Assert.All(list.Cast<object?>(), e => Assert.NotNull(e));
            }
        var park = run.Park;
        Assert.Single(park.Player_Park);
        Assert.Equal(park.Levels_park.Count, park.Pos_start.Count);
        Assert.Equal(ParkingLevel.All.Length, park.Levels_park.Count);
        // Every panel the table names is one of its own; the slot it leaves unused holds nothing.
        var panels = park.Panels_PK.Where(p => p is not null).ToList();
        // Equal counts mean that no panel sits in two slots, where hiding one would hide the
        // other.
        Assert.Equal(panels.Count, panels.Distinct().Count());
        Assert.All(ParkSlots.UnusedPanels, slot => Assert.Null(park.Panels_PK[slot]));
        Assert.Equal(ParkSlots.PanelCount - ParkSlots.UnusedPanels.Length, panels.Count);
        Assert.Single(park.Pos_Other);
        Assert.Single(park.Anim_Other);
        Assert.NotNull(park.Others_PK[0].GetComponent<Roadhaul.Platform.Vehicles.ChaseCamera>());
        Assert.Same(park.Panels_PK[ParkSlots.DrivingControls], park.Player_Park[0].DrivingControls);
        // The marks are reached by child position, so their order under the car counts, not just
        // their presence.
        Assert.Equal(VehicleMarksNames, Enumerable.Range(0, 3).Select(i => park.Player_Park[0].GameObject.GetChild(i).Name));
    }

    /// <summary>
    /// Child 0 is the finish marker, 1 the hit flash and 2 the dent mark; the rule tests use the
    /// same indices.
    /// </summary>
    private static readonly string[] VehicleMarksNames = { "Finish marker", "Hit flash", "Dent mark" };

    [Fact]
    public void Each_course_has_a_start_a_finish_and_its_carrier_where_the_rules_look_for_one()
    {
        var run = ParkingRun.Start(0);
        for (var level = 0; level < 10; level++)
        {
            var course = run.Park.Levels_park[level].GetComponent<ParkingCourse>()!;
            Assert.Equal(level, course.Level);
            Assert.Equal(ParkTags.Finish, course.Finish.Tag);
            Assert.True(course.Finish.GetComponent<BoxCollider>()!.IsTrigger);
            // The route has to end at the finish volume itself, not merely near it.
            Assert.Same(course.Finish, course.Route.Points[^1].Volume);
            Assert.Contains(course.GameObject.GetComponentsInChildren<Collider>(), c => c.Tag == ParkTags.Obstacle);
            // Courses 3, 5 and 6 carry the car; the others must have no carrier.
            if (level is not (3 or 5 or 6))
            {
                Assert.Null(course.Carrier);
                continue;
            }
            var carrier = course.Carrier!;
            Assert.Equal(ParkTags.Carrier, carrier.Tag);
            Assert.True(carrier.GetComponent<BoxCollider>()!.IsTrigger);
            // The lift's animator is held in Anim_Other and sits on the carrier's parent, while
            // the other two carriers have their own.
            var animator = level == 3 ? run.Park.Anim_Other[0] : carrier.GetComponent<Animator>()!;
            // The animator starts disabled, so the carrier does not move before the car is on it.
            Assert.False(animator.Enabled);
            Assert.NotEmpty(animator.Clips);
            // Child 0 marks where the car stands on courses 5 and 6. The lift uses the spot in
            // Pos_Other instead.
            if (level != 3) Assert.True(carrier.ChildCount > 0);
            else Assert.True(carrier.Transform.Parent == animator.Transform);
        }
    }
}
