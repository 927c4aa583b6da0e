using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The status notices that are live together, in a tidy column: the newest always in the status notice's
/// own place, the ones before it moved down under it as smaller cards (the most recent first), each with
/// what is left of its life and none outliving a newer one, so they fade out oldest first. The panels
/// that show under the status notice (dialogues, the instruction card) move down by the room the cards
/// take; a card gives way (held out of sight, oldest first) while that would push one of them into the
/// dashboard, and of two of those panels that would cover each other the later in <see cref="Below"/> stays.
/// </summary>
public sealed class NoticeColumn : Component
{
    /// <summary>Units between the cards and the panels of the column.</summary>
    public const float Gap = 12f;

    /// <summary>Seconds a notice that waited to be closed (the wrong-way notice) stays once a newer one moves it down.</summary>
    public const float MovedDownSeconds = 3f;

    private Vector2[] _designed = [];

    /// <summary>The status notice: the newest notice's place.</summary>
    public SceneObject? Newest { get; set; }

    /// <summary>The cards of the earlier notices, the most recent first; each is built like the status notice (text, face, badge).</summary>
    public SceneObject?[] Earlier { get; set; } = [];

    /// <summary>The panels that show under the status notice, in their designed places, the one that matters most last.</summary>
    public SceneObject?[] Below { get; set; } = [];

    /// <summary>The top of the dashboard: nothing of the column may reach below it.</summary>
    public float Floor { get; set; } = 740f;

    /// <summary>The column of the lesson's display, when it has one.</summary>
    public static NoticeColumn? Of(DrivingManager dm) => dm.statusNotifaction?.Parent?.GetComponent<NoticeColumn>();

    /// <summary>
    /// A new notice with <paramref name="life"/> seconds (0: until closed) is about to take the newest place:
    /// the one there now, if it is up, moves down to the first card and every card one further.
    /// </summary>
    public void MakeRoom(float life)
    {
        if (Newest is not { ActiveSelf: true } || Earlier.Length == 0)
        {
            return;
        }

        for (int i = Earlier.Length - 1; i > 0; i--)
        {
            Move(Earlier[i - 1], Earlier[i]);
        }

        Move(Newest, Earlier[0]);
        float newer = life > 0 ? life : float.PositiveInfinity;
        foreach (var card in Earlier)
        {
            if (card is { ActiveSelf: true })
            {
                var own = NoticeLife.Of(card);
                own.Set(MathF.Min(own.Left, newer));
                newer = own.Left;
            }
        }

        Lay();
    }

    protected override void OnStarted() => _designed = Below.Select(o => o?.GetComponent<UiRect>()?.Offset ?? Vector2.Zero).ToArray();

    protected override void OnAfterFrame() => Lay();

    private void Lay()
    {
        if (Newest?.GetComponent<UiRect>() is not { } newest || _designed.Length != Below.Length)
        {
            return;
        }

        // Cards give way, oldest first, while the panels moved under them would reach the dashboard: they
        // are held out of sight, their lives running on, and come back once the room is free again.
        var cards = Earlier.Where(c => c is { ActiveSelf: true }).Select(c => c!).ToList();
        int fit = cards.Count;
        while (fit > 0 && Lowest(Room(cards.Take(fit))) > Floor)
        {
            fit--;
        }

        for (int i = 0; i < cards.Count; i++)
        {
            NoticeLife.Of(cards[i]).Held = i >= fit;
        }

        cards.RemoveRange(fit, cards.Count - fit);

        float y = newest.Offset.Y + newest.Size.Y + Gap;
        foreach (var card in cards)
        {
            var rect = card.GetComponent<UiRect>()!;
            rect.Offset = rect.Offset with { Y = y };
            y += rect.Size.Y + Gap;
        }

        float room = Room(cards);
        for (int i = 0; i < Below.Length; i++)
        {
            if (Below[i]?.GetComponent<UiRect>() is { } rect)
            {
                rect.Offset = _designed[i] + new Vector2(0, Below[i]!.ActiveSelf ? room : 0);
            }
        }

        CloseCovered();
    }

    // Two panels under the status notice that share their place (a short dialogue and the instruction card)
    // never show over each other: the one later in the list wins and the other closes early.
    private void CloseCovered()
    {
        for (int j = Below.Length - 1; j > 0; j--)
        {
            if (Below[j] is not { ActiveSelf: true } winner || winner.GetComponent<UiRect>() is not { } top)
            {
                continue;
            }

            for (int i = 0; i < j; i++)
            {
                if (Below[i] is { ActiveSelf: true } other && other.GetComponent<UiRect>() is { } r &&
                    MathF.Min(r.Offset.Y + r.Size.Y, top.Offset.Y + top.Size.Y) - MathF.Max(r.Offset.Y, top.Offset.Y) > 0.5f)
                {
                    other.SetActive(false);
                }
            }
        }
    }

    private static float Room(IEnumerable<SceneObject> cards) => cards.Sum(c => c.GetComponent<UiRect>()!.Size.Y + Gap);

    // The lowest bottom edge of the live panels under the status notice, moved down by room.
    private float Lowest(float room)
    {
        float lowest = 0;
        for (int i = 0; i < Below.Length; i++)
        {
            if (Below[i] is { ActiveSelf: true } panel && panel.GetComponent<UiRect>() is { } rect)
            {
                lowest = MathF.Max(lowest, _designed[i].Y + room + rect.Size.Y);
            }
        }

        return lowest;
    }

    // A notice's text, colours, face, badge and what is left of its life, from one card to the next.
    private static void Move(SceneObject? from, SceneObject? to)
    {
        if (to == null)
        {
            return;
        }

        if (from is not { ActiveSelf: true })
        {
            to.SetActive(false);
            return;
        }

        var a = NoticeView.Of(from);
        var b = NoticeView.Of(to);
        if (a.Text != null && b.Text != null)
        {
            b.Text.Text = a.Text.Text;
            b.Text.Color = a.Text.Color;
        }

        if (a.Face != null && b.Face != null)
        {
            b.Face.Picture = a.Face.Picture;
        }

        if (a.Mark != null && b.Mark != null)
        {
            b.Mark.SetActive(a.Mark.ActiveSelf);
            CopyImage(a.Mark, b.Mark);
            CopyImage(a.Mark.Child(0), b.Mark.Child(0));
        }

        to.SetActive(true);
        float left = NoticeLife.Of(from).Left;
        NoticeLife.Of(to).Set(float.IsPositiveInfinity(left) ? MovedDownSeconds : left);
    }

    private static void CopyImage(SceneObject? from, SceneObject? to)
    {
        if (from?.GetComponent<UiImage>() is { } a && to?.GetComponent<UiImage>() is { } b)
        {
            b.Color = a.Color;
            b.Picture = a.Picture;
        }
    }
}
