using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Skeletons;
using Engine.Tweens;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Look;

namespace Game.UI;

/// <summary>
/// One slot of the challenge board: a glass pod holding a player (a bot identity, or the player),
/// with a mark for a survivor and one for a player knocked out. A knocked-out player leaves the pod
/// and falls to the slot's fall mark.
/// </summary>
public sealed class ItemChallengeWin : Component
{
    /// <summary>Reference height of the board in world units: a world unit is a tenth of it.</summary>
    public const float UnitsPerScreenHeight = 10f;

    /// <summary>Speed of a knocked-out player's fall, in world units a second.</summary>
    public const float FallSpeed = 5f;

    /// <summary>Survived mark.</summary>
    public GameObject? onObj;

    /// <summary>Knocked-out mark.</summary>
    public GameObject? offObj;

    /// <summary>The player in the pod.</summary>
    public SkeletonGraphic? playerSke;

    /// <summary>Where a knocked-out player falls to (its height counts).</summary>
    public Transform? playerFallPos;

    /// <summary>The glass pod.</summary>
    public GameObject? glassObj;

    /// <summary>The bot identity shown (1 to 8).</summary>
    public int id = 1;

    // Where the player stood in its pod, so a pod set up again gets its player back.
    [NonSerialized] private Transform? _home;
    [NonSerialized] private Vector3 _homeLocal;

    /// <summary>The bot identity shown.</summary>
    public int ID => id;

    /// <summary>Sets the slot up: marks hidden, the pod and its player shown when active, idle.</summary>
    public void SetupStart(int botId, bool active, bool isMainPlayer)
    {
        onObj?.SetActive(false);
        offObj?.SetActive(false);
        glassObj?.SetActive(active);
        ReturnPlayer();
        playerSke?.gameObject.SetActive(active);
        id = botId;
        SetSkin(isMainPlayer);
        Play("idle");
    }

    /// <summary>Dresses the pod's player in the player's skin or in bot skin <see cref="id"/>.</summary>
    public void SetSkin(bool isMainPlayer)
    {
        if (playerSke is null || !MixSkinManager.Exists) return;
        string skin = isMainPlayer
            ? CharacterSkinPath.SkinCharacterPath + (GameData.Instance?.SkinSelectedID ?? 0)
            : CharacterSkinPath.SkinCharacterBotPath + id;
        MixSkinManager.I!.SetSkinSkeleton(playerSke, [skin]);
    }

    /// <summary>A survivor dances in its pod; a knocked-out player drops out of it and falls.</summary>
    public void ShowResult(bool on)
    {
        onObj?.SetActive(on);
        offObj?.SetActive(!on);
        glassObj?.SetActive(on);
        if (on)
        {
            Play(CharacterState.Win[Rng.Range(0, CharacterState.Win.Length)]);
            Sound("YeahMarbles");
            return;
        }
        Fall();
        Play("MC_Receive_Dmg2_1");
        Sound("Die");
    }

    private void Fall()
    {
        if (playerSke is null) return;
        var ske = playerSke.transform;
        if (ChallengeWinPopup.IsInstanceValid && ChallengeWinPopup.I.playerFakeContent is { } fake)
        {
            _home ??= ske.Parent;
            _homeLocal = ske.LocalPosition;
            ske.SetParent(fake, true);
        }
        if (playerFallPos is null) return;
        float distance = MathF.Abs(ske.Position.Y - playerFallPos.Position.Y);
        float speed = FallSpeed * WorldUnit();
        Tween.Kill(ske);
        ske.TweenMoveY(playerFallPos.Position.Y, speed > 0f ? distance / speed : 0f).SetEase(Ease.Linear);
    }

    // A world unit of the board: a tenth of the board's height in the canvas's world space.
    private float WorldUnit()
    {
        var board = ChallengeWinPopup.IsInstanceValid ? ChallengeWinPopup.I.transform as Engine.UI.RectTransform : null;
        return board is null ? 108f : board.Rect.Height * MathF.Abs(board.LossyScale.Y) / UnitsPerScreenHeight;
    }

    private void ReturnPlayer()
    {
        if (playerSke is null || _home is null) return;
        Tween.Kill(playerSke.transform);
        playerSke.transform.SetParent(_home, false);
        playerSke.transform.LocalPosition = _homeLocal;
        _home = null;
    }

    private void Play(string clip)
    {
        if (playerSke is not null && MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(playerSke, clip, true, 1f);
    }

    private static void Sound(string name)
    {
        if (AudioManager.Exists) AudioManager.I!.Shot(name);
    }
}
