/*
 * Builds one skeleton in which the speaking clips share the same pop and differ only in their
 * text. For each entry in Lines, Build makes a text attachment and a clip that shows it, so a new
 * line of speech needs only a new entry there.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Art;

namespace Game.Content.Rigs;

/// <summary>The speech bubble over a bot: each clip pops the bubble up with one line of text; "idle" shows nothing.</summary>
internal static class BubbleRig
{
    public const string Name = "Bubble";

    /// <summary>The bubble clips and their texts.</summary>
    public static readonly (string Clip, string Text)[] Lines =
    [
        ("blue", "Blue is here!"), ("fun1", "Hehe!"), ("fun2", "Easy!"), ("fun3", "Let's go!"), ("green", "Green one!"), ("here", "Over here!"),
        ("hurry", "Hurry up!"), ("orange", "Orange!"), ("run", "RUN!"), ("sad1", "Oh no..."), ("sad2", "Help me!"), ("sad3", "So scary..."),
    ];

    public static SkeletonData Build()
    {
        var b = new SkeletonDataBuilder(Name).Bone("root").Bone("bubble", "root", 0f, 0.1f);
        // Both slots ride on the bubble bone, so the text scales with the bubble.
        b.Slot("bubble", "bubble").Slot("text", "bubble");
        // The small flat patch comes last to cover the outline where the tail meets the body.
        b.Attach("default", "bubble", A("bubble", Poly(Color.White, Line, (-0.12f, 0.02f), (0f, -0.16f), (0.1f, 0.02f)), Rect(0f, 0.28f, 1.5f, 0.5f, Color.White, 0.2f),
            Flat(Rect(0f, 0.05f, 0.18f, 0.08f, Color.White, 0f))));
        foreach (var (clip, text) in Lines)
        {
            b.Attach("default", "text", A("t_" + clip, Text(0f, 0.28f, text, 0.24f, Ink)));
            b.Animation(clip, 1f).Show("bubble", (0f, "bubble")).Show("text", (0f, "t_" + clip))
                .Scale("bubble", (0f, 0.2f, 0.2f), (0.12f, 1.12f, 1.12f), (0.2f, 1f, 1f), (0.8f, 1f, 1f), (0.9f, 1.04f, 0.96f), (1f, 1f, 1f));
        }
        // A null key empties the slot.
        b.Animation("idle", 0.2f).Show("bubble", (0f, null)).Show("text", (0f, null));
        return b.Build();
    }
}
