using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Effects;
using Game.Match.Level;
using Game.UI;

namespace Game.Match.Characters;

// What shows the player's crewmate and what it is given: the revive's blink, the reward of a
// delivery, its look, shadow, arrow and name, the trail, the arrow back to the target, the locker
// button and the haptics.
public partial class CharControl
{
    private IEnumerator ReloadData()
    {
        RebindAnimator();
        var target = LevelController.Instance?.posKeyPoint ?? Vector2.Zero;
        transform.Position = new Vector3(target.X + Rng.Range(-3, 3), target.Y + Rng.Range(-9, -3), 0f);
        lightBulb?.gameObject.SetActive(currentNight == 3);
        shadow?.SetActive(true);
        StopTrail();
        nameDisplay?.gameObject.SetActive(true);
        isHide = isMove = isCarry = false;
        if (isCabinetHide) ShowCabinetButton(false);
        isCabinetHide = false;
        currentBox = 0;
        timeImmortal = ImmortalSeconds;
        alphaColor = 1f;
        // Still on the "Default" layer of the death, so no monster sees it until the blinking ends.
        while (true)
        {
            alphaColor = alphaColor == 1f ? 0.6f : 1f;
            yield return new WaitForSeconds(BlinkSeconds);
            SetAlpha(alphaColor);
            yield return null;
            if (timeImmortal > 0f) continue;
            SetAlpha(1f);
            gameObject.Layer = LayerMask.NameToLayer(CharacterLayer);
            arrowDisplay?.SetActive(true);
            yield break;
        }
    }

    private void PayDelivery()
    {
        bool diamond = Rng.Value <= 0.2f;
        var copy = MatchPool.Take(NamePrefabPool.ItemIngameVFXPrefab, transform.Position, null);
        if (copy?.GetComponent<ItemIngamePrefabVFXController>() is { } reward)
        {
            reward.SetData(diamond ? ItemResourceType.Diamond : ItemResourceType.Coin, diamond ? "1" : "100");
            reward.ShowEffect();
        }
        var controller = Controller;
        if (diamond) controller?.CollectDiamond(1);
        else controller?.CollectCoin(100);
    }

    private void RebindAnimator()
    {
        if (animator is null) return;
        animator.Rebind();
        animator.Advance(0f);
    }

    private void SetAlpha(float alpha)
    {
        if (ske_animation?.Skeleton is { } skeleton) skeleton.Color = new Color(1f, 1f, 1f, alpha);
    }

    // Shadow, arrow and name label: what shows that the crewmate stands there.
    private void ShowPresence(bool show)
    {
        shadow?.SetActive(show);
        arrowDisplay?.SetActive(show);
        if (nameDisplay is not null) nameDisplay.Enabled = show;
    }

    private void StopTrail()
    {
        if (ghost is not null) ghost.GhostingEnabled = false;
    }

    private static void RouteIndicator(bool show)
    {
        var arrow = LevelController.Instance?.targetkeylevel?.waystartpoint;
        if (arrow is not null && arrow.ActiveSelf != show) arrow.SetActive(show);
    }

    private static void ShowCabinetButton(bool show)
    {
        if (GamePlayMenu.IsInstanceValid) GamePlayMenu.I.cabinetHideBtn?.gameObject.SetActive(show);
    }

    private static void Haptic()
    {
        if (VibrationManager.Exists) VibrationManager.I!.Vibrate(HapticType.MediumImpact);
    }
}
