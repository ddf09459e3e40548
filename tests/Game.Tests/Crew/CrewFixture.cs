using Engine.Core;
using Engine.Objects;
using Engine.Skeletons;
using Game.Content.Match;
using Game.Content.Scenes;
using Game.Match.Characters;

namespace Game.Tests.Crew;

/// <summary>
/// A crewmate on its own: the real template in a world with the game's content registered, but
/// no match, level or managers, for the rules that belong to the crewmate itself.
/// </summary>
internal sealed class CrewFixture : IDisposable
{
    public CrewFixture(bool player = true, double frameSeconds = 1.0 / 60.0)
    {
        T = new TestWorld(frameSeconds);
        GameScenes.RegisterAll(T.World);
        var template = T.World.Resources.Load(player ? CrewmateTemplates.PlayerPath : CrewmateTemplates.BotPath)!;
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        Crewmate = copy.GetComponent<CharacterManager>()!;
        T.World.Step();
    }

    public TestWorld T { get; }
    public World World => T.World;
    public CharacterManager Crewmate { get; }
    public AnimationState State => Crewmate.ske_animation!.AnimationState!;

    /// <summary>The clip on a track, or null.</summary>
    public string? Clip(int track) => State.GetCurrent(track)?.Animation.Name;

    /// <summary>The triggers of the crewmate's animator that are set now, in the order of <see cref="Triggers"/>.</summary>
    public string[] SetTriggers() => Triggers.Where(Crewmate.animator!.IsTriggerSet).ToArray();

    /// <summary>Clears every trigger.</summary>
    public void ClearTriggers()
    {
        foreach (var t in Triggers) Crewmate.animator!.ResetTrigger(t);
    }

    public static readonly string[] Triggers =
    [
        ParametersCharacter.Idle_param, ParametersCharacter.IdleCarry_param, ParametersCharacter.Run_param, ParametersCharacter.Runbox_param,
        ParametersCharacter.RunCarry_param, ParametersCharacter.Boxstate_param, ParametersCharacter.BoxRevert_param,
        ParametersCharacter.Dead, ParametersCharacter.Win, ParametersCharacter.Lose,
    ];

    public void Dispose() => T.Dispose();

    /// <summary>Taps a named button of the night at its centre through the input, as a finger would, and lets it go.</summary>
    public static void Tap(Game.Tests.Match.MatchRig rig, string button)
    {
        var at = Game.ToolPresser.FindTarget(button);
        Assert.True(at.HasValue, button + " takes no tap");
        rig.World.Input.SimulateTap(at!.Value);
        rig.World.StepFrames(2);
    }
}
