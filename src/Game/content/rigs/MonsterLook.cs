using Engine.Rendering;

namespace Game.Content.Rigs;

/// <summary>What makes one monster look like itself: colours, build, eyes and what grows on its head and back.</summary>
internal sealed record MonsterLook(
    string Name, Color Body, Color Belly, float Width, float Height, int Eyes, Color Iris,
    bool Horns = false, bool Antlers = false, bool Spikes = false, float ArmLength = 0.5f, float LegLength = 0.32f);
