using System.Numerics;
using Game.Match.Characters;

namespace Game.Tests.Hunt;

/// <summary>Holds a bot still at a place: its own mind and its agent off, its body and transform put there.</summary>
internal static class Held
{
    public static void At(CharAI bot, Vector3 at)
    {
        bot.Enabled = false;
        bot.aiPath!.Enabled = false;
        bot.GetComponent<Engine.Physics.Rigidbody2D>()!.Position = new Vector2(at.X, at.Y);
        bot.transform.Position = at;
    }
}
