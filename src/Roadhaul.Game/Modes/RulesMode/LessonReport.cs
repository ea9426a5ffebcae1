using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>
/// The lesson's judgements in the order they happened, listed on the complete panel with a tick or a cross.
/// A judgement repeated while the vehicle stays in its volume counts once.
/// </summary>
public sealed class LessonReport : Behaviour
{
    /// <summary>What a followed rule is called, by picture index (the lesson's number; 5 the right indicator).</summary>
    public List<string> FollowedTexts = new();
    public List<string> BrokenTexts = new();
    public List<Label> Lines = new();
    public List<Image> Marks = new();
    /// <summary>The mark beside a line: a tick for a followed rule, a cross for a broken one.</summary>
    public Picture? Tick;
    public Picture? Cross;
    public Label? Empty;

    private readonly List<(int Picture, bool Followed)> judgements = new();

    public IReadOnlyList<(int Picture, bool Followed)> Judgements => judgements;

    public void Judged(int picture, bool followed)
    {
        if (judgements.Count > 0 && judgements[^1] == (picture, followed)) return;
        judgements.Add((picture, followed));
    }

    public string Describe((int Picture, bool Followed) judgement) =>
        (judgement.Followed ? FollowedTexts : BrokenTexts)[judgement.Picture];

    /// <summary>Fills the panel's lines; the most recent judgements show when there are more than lines.</summary>
    public void Show()
    {
        var first = Math.Max(0, judgements.Count - Lines.Count);
        for (var i = 0; i < Lines.Count; i++)
        {
            var index = first + i;
            var shown = index < judgements.Count;
            Lines[i].GameObject.SetActive(shown);
            if (i < Marks.Count) Marks[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var j = judgements[index];
            Lines[i].Text = Describe(j);
            if (i < Marks.Count) Marks[i].Picture = j.Followed ? Tick : Cross;
        }
        Empty?.GameObject.SetActive(judgements.Count == 0);
    }
}
