using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Content.Services;
using Game.Services.Slots;
using Platform.PubScale;

namespace Benchmarks;

/// <summary>
/// Frames of a screen with four native-ad slots that track their covers, stacked as four popups'
/// slots would be (the top one shows its card on the ad overlay), and three cover panels
/// registered, one lying over the first slot. <see cref="Tracking"/> is the slots' cover test
/// alone (each slot against every registered rect); <see cref="Frame"/> is a whole frame of the
/// loop, with every slot's tracking and the card following its slot. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SlotCoverBenchmark
{
    private World _world = null!;
    private PubscaleAdItemController[] _slots = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = Path.Combine(Path.GetTempPath(), "bench-slot-cover"), Seed = 1 });
        PubScaleClient.Native.LoadLatencySeconds = 0.1;
        PubScaleClient.Native.Revenue = null;
        new GameObject("PubScale").AddComponent<PubScaleClient>();
        new GameObject("NativeSlots").AddComponent<PubScaleNativeAdManager>();
        var screen = UiBuilder.Canvas("Canvas").RectTransform!;
        _slots = new PubscaleAdItemController[4];
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i] = NativeSlotContent.AddSlot(screen, "Slot" + i, new Vector2(400, 160), new Vector2(0.5f), new Vector2(-700 + i * 460, -300), new NativeSlotOptions("bench" + i));
            _world.StepFrames(30);
        }
        foreach (var (size, at) in new[] { (new Vector2(300, 300), new Vector2(-700, -250)), (new Vector2(500, 200), new Vector2(0, 300)), (new Vector2(200, 200), new Vector2(800, 350)) })
        {
            var cover = UiBuilder.Panel(screen, "Cover", Engine.Rendering.Color.White, size);
            cover.RectTransform!.Center(size, at);
            NativeSlotContent.AddCover(cover.gameObject);
        }
        _world.StepFrames(120);
        if (!_slots[^1].nativeAd!.IsCardShowing || !_slots[0].CheckCover()) throw new InvalidOperationException("The slots are not as the benchmark means them.");
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>One frame's cover test of every slot.</summary>
    [Benchmark]
    public int Tracking()
    {
        int covered = 0;
        foreach (var slot in _slots)
            if (slot.CheckCover()) covered++;
        return covered;
    }

    /// <summary>One whole frame of the loop.</summary>
    [Benchmark]
    public void Frame() => _world.Step();
}
