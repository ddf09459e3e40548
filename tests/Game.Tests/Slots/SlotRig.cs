using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Content.Services;
using Game.Services.Ads;
using Game.Services.Slots;
using Game.Tests.Services;
using Platform.PubScale;

namespace Game.Tests.Slots;

/// <summary>
/// The services started until the facade is configured, with the slot, audio and more-games managers
/// on the services object as the kept object has them, a screen canvas, and the PubScale client running;
/// its native ads load in 0.5 s.
/// </summary>
internal sealed class SlotRig
{
    private SlotRig(ServicesRig services, RectTransform screen)
    {
        Services = services;
        Screen = screen;
    }

    public ServicesRig Services { get; }
    public RectTransform Screen { get; }
    public PubScaleNativeAdManager Manager => PubScaleNativeAdManager.I!;

    /// <summary>Starts the rig; <paramref name="wire"/> changes the managers before their first frame.</summary>
    public static SlotRig Start(TestWorld t, bool admob = false, string? remoteConfig = null, Action<API>? wire = null)
    {
        PubScaleClient.Native.LoadLatencySeconds = 0.5;
        var services = ServicesRig.Start(t, api =>
        {
            ServicesRig.WithManagers(mediation: true, admob: admob)(api);
            SlotsContent.AddManagers(api.gameObject);
            wire?.Invoke(api);
        }, remoteConfig);
        var canvas = UiBuilder.Canvas("Canvas");
        if (!admob) Assert.True(t.World.StepUntil(() => PubScaleClient.Running is not null, 60));
        return new SlotRig(services, canvas.RectTransform!);
    }

    /// <summary>A slot of 600 × 200 at a point of the screen (from its centre), with an options record.</summary>
    public PubscaleAdItemController Slot(string tag, Vector2? at = null, float refresh = -1f, float fetchDelay = 0f) =>
        NativeSlotContent.AddSlot(Screen, tag, new Vector2(600, 200), new Vector2(0.5f), at ?? Vector2.Zero, new NativeSlotOptions(tag, fetchDelay, refresh));

    /// <summary>A panel of a size at a point of the screen (from its centre), registered as a cover while it is on.</summary>
    public GameObject Cover(Vector2 size, Vector2 at)
    {
        var panel = UiBuilder.Panel(Screen, "Cover", Engine.Rendering.Color.White, size);
        panel.RectTransform!.Center(size, at);
        NativeSlotContent.AddCover(panel.gameObject);
        return panel.gameObject;
    }

    /// <summary>Steps until the slot's ad has loaded and shows.</summary>
    public void UntilShowing(TestWorld t, PubscaleAdItemController slot) =>
        Assert.True(t.World.StepUntil(() => slot.nativeAd!.IsCardShowing, 300), "the slot's card never showed");
}
