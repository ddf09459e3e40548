/*
 * Checks the effect a reward icon plays when it lands, for both the screen icon and the sprite
 * icon. The one theory makes an icon from its template, gives it the diamond picture, starts the
 * effect, then stops game time and steps the world, so only an effect on real time can move on.
 * The result is read from the icon's active flag, its scale and the colour of its picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Game.Content.Look;
using Game.Content.UI;
using Game.Foundation.Data;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Rewards;

public sealed class ItemIconTests
{
    // The landing effect: (seconds of real time after it began, scale, alpha, still shown), with the game paused.
    [Theory]
    [InlineData(true, false, 0.25, 1.1f, 0.5f, true)]
    [InlineData(true, false, 0.6, 1f, 1f, false)]
    [InlineData(true, true, 0.0, 1f, 1f, false)]
    [InlineData(false, false, 0.25, 1.25f, 0.5f, true)]
    [InlineData(false, false, 0.6, 1f, 1f, false)]
    public void ALandingIconGrowsAndFadesOnRealTimeThenGoesBackToThePoolReset(bool screenIcon, bool noEffect, double after, float scale, float alpha, bool shown)
    {
        using var s = new ScreenWorld();
        new GameObject("GameData").AddComponent<GameData>();
        RewardFlyInContent.Register(s.World.Resources);
        var icon = EngineObject.Instantiate(s.World.Resources.Load(screenIcon ? RewardFlyInContent.IconPath : RewardFlyInContent.SpriteIconPath)!, s.Canvas.transform);
        IColorTarget look;
        if (screenIcon)
        {
            var ui = icon.GetComponent<ItemShowUIController>()!;
            ui.SetItemType(ItemResourceType.Diamond);
            Assert.Same(GameIcons.Get(GameIcons.Diamond), ui.displayImage!.Sprite);
            // With the effect turned off the icon must be hidden and reset inside this very call:
            // that row has an after of 0, so no frame is stepped before the checks.
            ui.SetEffectMoveDone(1f, 0.2f, !noEffect);
            look = ui.displayImage;
        }
        else
        {
            var world = icon.GetComponent<ItemShowSpriteController>()!;
            world.SetItemType(ItemResourceType.Diamond);
            Assert.Same(GameIcons.Get(GameIcons.Diamond), world.displayImage!.Sprite);
            world.SetEffectMoveDone(1f);
            look = world.displayImage;
        }
        Time.TimeScale = 0f;
        if (after > 0) s.World.StepSeconds(after);

        Assert.Equal(shown, icon.ActiveSelf);
        Assert.InRange(icon.transform.LocalScale.X, scale - 0.03f, scale + 0.03f);
        Assert.InRange(look.Color.A, alpha - 0.05f, alpha + 0.05f);
        // The range above looks at alpha only; an icon back in the pool must have its whole colour
        // reset, or its next use would start tinted.
        if (!shown) Assert.Equal(Color.White, look.Color);
    }
}
