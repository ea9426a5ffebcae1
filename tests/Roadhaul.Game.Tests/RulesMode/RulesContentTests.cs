/*
 * Guards the driving school's scene content against slots and lesson parts being wired wrongly.
 * One started scene is enough, because the content of all the lessons is read from the same gm
 * arrays. Slot lists are compared with RulesSlots, then each lesson's parts are checked against
 * its own object and route.
 */
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Game.Tests.Guidance;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.RulesMode;

/// <summary>The school's content holds each slot its rules use, and each lesson's parts belong to that lesson.</summary>
public class RulesContentTests
{
    [Fact]
    public void Each_lesson_s_start_arrows_and_introduction_are_its_own_and_its_arrows_lie_along_its_route()
    {
        var (_, gm) = School.Start(0);
        // Equality makes this work both ways: a used slot left empty fails, and so does a slot
        // listed as unused that has been filled.
        for (var slot = 0; slot < RulesSlots.DataCount; slot++) Assert.Equal(RulesSlots.UnusedData.Contains(slot), gm.Data_M5[slot] is null);
        for (var slot = 0; slot < RulesSlots.PanelCount; slot++) Assert.Equal(RulesSlots.UnusedPanels.Contains(slot), gm.Panels[slot] is null);
        for (var i = 0; i < gm.Levels_M5.Count; i++)
        {
            var lesson = gm.Levels_M5[i];
            // A part must be a direct child of its lesson; one with no parent yields null here and
            // fails too.
            foreach (var part in new[] { gm.Pos_Start[i], gm.Chek_Arrow_Levels[i], gm.Level_Start_Anim[i] })
                Assert.True(part.Transform.Parent?.GameObject == lesson, $"lesson {i}: {part.Name} lies elsewhere");
            RouteArrows.AssertAlong(new[] { gm.Chek_Arrow_Levels[i] }, lesson.GetComponent<GuideRoute>()!, $"lesson {i}");
        }
    }
}
