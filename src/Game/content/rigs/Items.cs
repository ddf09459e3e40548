/*
 * Draws the four carried items once each and registers each drawing under its own skin, in both
 * item slots. CrewmateRig.Build calls Attach while assembling the crewmate; the second slot hangs
 * on a bone 0.3 above the first, so two items look stacked.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Art;

namespace Game.Content.Rigs;

/// <summary>The carried items of the nights, as skins that fill both item slots of the crewmate.</summary>
internal static class Items
{
    /// <summary>
    /// These must match the names passed to Put in Attach letter for letter, as nothing links the
    /// two lists.
    /// </summary>
    public static readonly string[] SkinNames = ["Item/block", "Item/food", "Item/fuse", "Item/battery"];

    public static void Attach(SkeletonDataBuilder b)
    {
        Put(b, "Item/block", A("item", Rect(0f, 0f, 0.38f, 0.3f, Hex("#B5773C"), 0.03f), Stroke(Hex("#7A4B22"), 0.04f, (-0.17f, -0.13f), (0.17f, 0.13f)),
            Stroke(Hex("#7A4B22"), 0.04f, (-0.17f, 0.13f), (0.17f, -0.13f))));
        Put(b, "Item/food", A("item", Ellipse(0f, 0.06f, 0.38f, 0.18f, Hex("#F0A43A")), Rect(0f, -0.02f, 0.36f, 0.08f, Hex("#7B3F1E"), 0.03f),
            Flat(Rect(0f, 0.02f, 0.4f, 0.04f, Hex("#5FCB3A"), 0.02f)), Rect(0f, -0.09f, 0.36f, 0.08f, Hex("#F0A43A"), 0.04f)));
        Put(b, "Item/fuse", A("item", Rect(0f, 0f, 0.18f, 0.34f, Hex("#F7DA3A"), 0.06f), Rect(0f, 0.19f, 0.12f, 0.05f, Hex("#9AA3AE"), 0.02f),
            Rect(0f, -0.19f, 0.12f, 0.05f, Hex("#9AA3AE"), 0.02f), Flat(Rect(0f, 0f, 0.18f, 0.06f, Hex("#E8433F"), 0f))));
        Put(b, "Item/battery", A("item", Rect(0f, 0f, 0.2f, 0.34f, Hex("#37C15A"), 0.05f), Rect(0f, 0.2f, 0.08f, 0.05f, Hex("#C9CED6"), 0.02f),
            Stroke(Color.White, 0.035f, (-0.05f, 0.06f), (0.05f, 0.06f)), Stroke(Color.White, 0.035f, (0f, 0.01f), (0f, 0.11f)),
            Stroke(Color.White, 0.035f, (-0.05f, -0.08f), (0.05f, -0.08f))));
    }

    /// <summary>
    /// Neither slot names a default attachment in CrewmateRig.Skeleton, so wearing the skin only
    /// makes the drawing available; something must still show "item" by name in one slot or both.
    /// </summary>
    private static void Put(SkeletonDataBuilder b, string skin, Attachment item)
    {
        b.Attach(skin, "item1", item);
        b.Attach(skin, "item2", item);
    }
}
