using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Tweens;
using Game.Match.Look;

namespace Game.Match.Lobby;

/// <summary>
/// A bot of the lobby: it wanders to random points of the roaming area, sometimes in its box and
/// sometimes talking, and idles 1 to 3 loops between walks.
/// </summary>
public sealed class CharacterAIWatingRoomController : CharacterWatingRoomBase
{
    /// <inheritdoc />
    public override void SetupStart()
    {
        base.SetupStart();
        StartMove();
    }

    /// <inheritdoc />
    public override void SetSkin() => animationControl?.SetSkin([CharacterSkinPath.SkinCharacterBotPath + skinId]);

    /// <summary>Wears a skin by its full name ("Char/B3", "Char/A5"), once the skeleton is ready.</summary>
    public void SetSkin(string skinPath) => animationControl?.SetSkin([skinPath]);

    /// <summary>Picks the next point, faces it, and goes (after a box toggle with chance 0.2, else at once, talking with chance 0.3).</summary>
    public void StartMove()
    {
        var target = WaitingRoomManager.Exists ? WaitingRoomManager.I!.RandomPosMove() : new Vector2(transform.Position.X, transform.Position.Y);
        if (movement is not null)
        {
            movement.isFacingRight = target.X >= transform.Position.X;
            movement.Flip();
        }
        if (Rng.Value <= 0.2f)
        {
            Box(() => SetMove(target.X, target.Y));
            return;
        }
        SetMove(target.X, target.Y);
        if (Rng.Value <= 0.3f) CharacterTalk();
    }

    /// <summary>Runs to a point at half the stats' speed, then idles 1 to 3 loops and starts again.</summary>
    public void SetMove(float x, float y)
    {
        if (isBox) animationControl?.SetAnimation(CharacterState.RunBox, true, 1f);
        else animationControl?.SetAnimation(CharacterState.Run[Rng.Range(0, CharacterState.Run.Length)], true, 1.7f);
        float speed = MathF.Max(0.01f, (stats?.speedMove ?? 1f) * 0.5f);
        var to = new Vector3(x, y, transform.Position.Z);
        float seconds = Vector3.Distance(transform.Position, to) / speed;
        Tween.Kill(transform);
        transform.TweenMove(to, seconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            int loops = Rng.Range(1, 4), done = 0;
            animationControl?.SetAnimationWithLoopCount(isBox ? CharacterState.IdleBox : CharacterState.Idle, true, 1f, () =>
            {
                if (++done == loops) StartMove();
            });
        });
    }

    /// <inheritdoc />
    protected override void OnDisable() => Tween.Kill(transform);
}
