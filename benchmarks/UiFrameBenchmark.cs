using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// One frame of a busy screen drawn to the headless backend: 40 texts (a third with colour tags,
/// some wrapping), 60 images (rounded and outlined panels, procedural sprites, a radial and a band
/// fill), 10 buttons, a masked strip and a faded group. The frame lays the canvas out, hit-tests the
/// pointer, presses nothing and fills the draw list; a steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private World _world = null!;
    private string _dataDir = "";

    /// <summary>Builds the screen and runs it until every start step is behind it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "ui-frame-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions
        {
            Clock = new SteppedClock(1.0 / 60.0),
            DataDir = _dataDir,
            Seed = 1,
            Backend = new HeadlessBackend { ScreenSize = new Vector2(1920, 1080) },
        });
        var root = UiBuilder.Canvas("Screen").RectTransform!;
        var coin = Sprite.FromShapes("coin",
        [
            new SpriteShape(ShapeKind.Circle, Vector2.Zero, Vector2.One, new Color(1f, 0.8f, 0.2f)),
            new SpriteShape(ShapeKind.Circle, Vector2.Zero, new Vector2(0.7f), new Color(1f, 0.9f, 0.4f)),
            new SpriteShape(ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(0.2f, 0.5f), Color.White) { CornerRadius = 0.1f },
        ]);

        for (int i = 0; i < 50; i++)
        {
            var at = new Vector2(-880 + i % 12 * 160, 460 - i / 12 * 120);
            Image image = (i % 4) switch
            {
                0 => UiBuilder.Image(root, "Icon" + i, coin, new Vector2(90, 90)),
                1 => UiBuilder.Panel(root, "Card" + i, new Color(0.2f, 0.3f, 0.5f), new Vector2(140, 100), 24f),
                2 => UiBuilder.Panel(root, "Frame" + i, Color.White, new Vector2(140, 100), 12f),
                _ => UiBuilder.Panel(root, "Tile" + i, new Color(0.9f, 0.4f, 0.3f), new Vector2(120, 90)),
            };
            if (i % 4 == 2)
            {
                image.OutlineWidth = 4f;
                image.OutlineColor = UiBuilder.Ink;
            }
            image.RectTransform!.AnchoredPosition = at;
        }
        var ring = UiBuilder.Panel(root, "Ring", Color.Green, new Vector2(120, 120), 60f);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.7f;
        var bar = UiBuilder.Panel(root, "Bar", Color.Blue, new Vector2(400, 30));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
        bar.RectTransform!.AnchoredPosition = new Vector2(0, -200);

        for (int i = 0; i < 39; i++)
        {
            string value = (i % 3) switch
            {
                0 => $"Coins: <color=#FFD700>{i * 120}</color>",
                1 => "Night " + i,
                _ => "A longer line of help text that wraps over two or three lines " + i,
            };
            var text = UiBuilder.Text(root, "Text" + i, value, 32f, Color.White, TextAnchor.MiddleLeft, new Vector2(i % 3 == 2 ? 360 : 300, 90));
            text.RectTransform!.AnchoredPosition = new Vector2(-800 + i % 8 * 220, 300 - i / 8 * 100);
        }

        for (int i = 0; i < 10; i++)
            UiBuilder.Button(root, "Button" + i, "Play " + i, () => { }, new Vector2(200, 80)).GetComponent<Image>()!
                .RectTransform!.AnchoredPosition = new Vector2(-900 + i * 200, -420);

        var strip = UiBuilder.Panel(root, "Strip", new Color(0, 0, 0, 0.4f), new Vector2(900, 140), 20f);
        strip.gameObject.AddComponent<Mask>();
        strip.RectTransform!.AnchoredPosition = new Vector2(0, -300);
        for (int i = 0; i < 8; i++)
            UiBuilder.Image(strip.transform, "Masked" + i, coin, new Vector2(120, 120)).RectTransform!.AnchoredPosition = new Vector2(-500 + i * 140, 0);

        var group = UiBuilder.Node(root, "Faded", new Vector2(600, 200));
        group.gameObject.AddComponent<CanvasGroup>().Alpha = 0.6f;
        group.AnchoredPosition = new Vector2(500, -150);
        UiBuilder.Panel(group, "Back", Color.Black, new Vector2(600, 200), 30f);
        UiBuilder.Text(group, "Label", "<color=red>Faded</color> panel", 40f, Color.White);

        _world.StepFrames(120);
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>One frame: layout, pointer, updates and the draw list.</summary>
    [Benchmark]
    public void Frame() => _world.Step();
}
