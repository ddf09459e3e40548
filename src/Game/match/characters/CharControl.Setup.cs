using System.Collections;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Data;

namespace Game.Match.Characters;

// Setting the player's crewmate up once the stick is there: its stats, the night's lights, the
// boosters of the match (again at each UpdateSkill) and its name (again at each UpdatePlayerInfo).
public partial class CharControl
{
    /// <summary>Takes the stick, the stats, the night's lights, the boosters and the selected pet.</summary>
    public void Init()
    {
        arrowDisplay?.SetActive(true);
        joystick = Controller?.fixedJoystick;
        var stats = GameData.Instance?.statsCharacter;
        currentSpeed = stats?.speedMove ?? 5f;
        totalBox = stats?.totalBoxPlayer ?? 1;
        SetNightLights();
        CheckDataSkill();
        int pet = GameData.Instance?.PetIdSelected ?? -1;
        if (pet != -1) SpawnPet(pet);
    }

    /// <summary>Applies every booster taken for the match; each sets absolute values, so applying them again changes nothing.</summary>
    public void CheckDataSkill()
    {
        foreach (var skill in GameController.listSkillAdded)
        {
            switch (skill)
            {
                case SkillNameType.BoostSpeed:
                    Accelation_Skill();
                    break;
                case SkillNameType.MoreBox:
                case SkillNameType.MoreFood:
                case SkillNameType.MoreFuse:
                case SkillNameType.MorePin:
                    Plustotalbox_Skill();
                    break;
                case SkillNameType.ShowMap:
                    GlobalLight_Skill();
                    break;
            }
        }
    }

    /// <summary>The boosters changed: applies them all again.</summary>
    public void UpdateSkillListener(Component sender, object[]? args) => CheckDataSkill();

    /// <summary>The player's name changed: the label and the name follow.</summary>
    public void UpdatePlayerInfoListener(Component sender, object[]? args)
    {
        namePlayer = GameData.Instance?.PlayerName ?? namePlayer;
        if (nameDisplay is not null) nameDisplay.Value = namePlayer;
    }

    private IEnumerator WaitJoystick()
    {
        yield return new WaitUntil(() => Controller?.fixedJoystick is not null);
        Init();
    }

    // The dark night: the flashlight, a faint world and a small shadowless glow; other nights a
    // moonlit world and a wide glow that walls cut.
    private void SetNightLights()
    {
        bool dark = currentNight == 3;
        lightBulb?.gameObject.SetActive(dark);
        if (Controller?.globalLightMap is { } global) global.Intensity = dark ? DarkGlobalIntensity : GlobalIntensity;
        if (lightBodyNormal is null) return;
        lightBodyNormal.PointLightInnerRadius = dark ? 0.1f : 8f;
        lightBodyNormal.PointLightOuterRadius = dark ? 10f : 20f;
        lightBodyNormal.ShadowIntensity = dark ? 0f : 1f;
    }
}
