using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Foundation.Remote;
using Game.Services.Slots;

namespace Game.Content.Services;

/// <summary>
/// The ad test scene's native slot, audio unit and more-games row. The scene's remote defaults turn
/// audio ads (15 s apart) and the more-games row on, so both can be seen without a remote record; a
/// remote-config.json in the data folder still has the last word. The row is built once the list has
/// loaded and its icons have arrived, as the win popup's row would be when the popup opens.
/// </summary>
internal static class AdsTestServices
{
    /// <summary>The placement of the scene's audio unit.</summary>
    public const string AudioPlacement = "ads-test-audio-icon";

    /// <summary>Real seconds after the scene opens before the audio unit first tries to show an ad.</summary>
    public const float AudioShowDelay = 3f;

    /// <summary>Patches the remote defaults: audio ads on (15 s apart) and the more-games row on.</summary>
    public static void TurnOnInDefaults() => FirebaseRemote.OnSetDefault += defaults =>
    {
        Patch<NewAudioAdsConfig>(defaults, config =>
        {
            config.UseOdeeoAudioAds = true;
            config.TimeIntervalOdeeoAds = 15;
        });
        Patch<GameRemote>(defaults, remote => remote.ShowMoregameVictory = true);
    };

    /// <summary>Builds the slot, its covering panel and toggle, the audio unit and the more-games row; answers the unit.</summary>
    public static OdeeoAudioAdAUnit Build(RectTransform root, AdsTestPanel panel)
    {
        var frame = Frame(root, "SlotFrame", "PubScale native slot", new Vector2(700, 300), new Vector2(-40, -236));
        panel.slot = NativeSlotContent.AddSlot(frame, "NativeSlot", new Vector2(640, 200), new Vector2(0.5f, 0f), new Vector2(0, 22),
            new NativeSlotOptions("ads-test-slot"));

        var cover = UiBuilder.Panel(root, "CoverPanel", new Color(0.98f, 0.96f, 0.9f), new Vector2(420, 250), 36f);
        cover.OutlineWidth = 6f;
        cover.OutlineColor = new Color(0.12f, 0.13f, 0.31f);
        cover.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-70, -300), new Vector2(420, 250));
        var coverText = UiBuilder.Text(cover.transform, "Text", "A panel over the slot:\nthe ad steps aside", 32f, new Color(0.12f, 0.13f, 0.31f));
        coverText.Bold = true;
        NativeSlotContent.AddCover(cover.gameObject);
        cover.gameObject.SetActive(false);
        var toggle = UiBuilder.Toggle(root, "CoverToggle", "Cover the slot", false, on => cover.gameObject.SetActive(on), new Vector2(420, 64));
        ((RectTransform)toggle.transform).Place(new Vector2(1f, 1f), new Vector2(-320, -552), new Vector2(420, 64));
        toggle.transform.Find("Label")!.GetComponent<Text>()!.Color = new Color(0.85f, 0.9f, 1f);
        // The whole row takes the tap, its label too.
        toggle.gameObject.AddComponent<Image>().Color = Color.Clear;

        var audio = Frame(root, "AudioFrame", "Audio ad", new Vector2(700, 120), new Vector2(-40, -628));
        var line = UiBuilder.Text(audio, "Line", "Plays 3 s in, then 15 s after each ad", 26f, new Color(0.7f, 0.76f, 0.95f), TextAnchor.MiddleLeft, new Vector2(540, 40));
        line.RectTransform!.Place(new Vector2(0f, 0f), new Vector2(20, 14), new Vector2(540, 40));
        var unit = AudioAdContent.AddIconUnit(audio, "AudioIcon", AudioPlacement, new Vector2(100, 100), new Vector2(1f, 0.5f), new Vector2(-20, 0), AudioShowDelay);

        var hint = UiBuilder.Text(root, "MoregameHint", "More games: waiting for the list (remote key moregameInfor)", 30f, new Color(0.85f, 0.9f, 1f), TextAnchor.MiddleCenter, new Vector2(1800, 60));
        hint.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1800, 60));
        var row = MoregameContent.AddRow(root, "MoreGames", new Vector2(1840, 290), new Vector2(0.5f, 0f), new Vector2(0, 16));
        row.gameObject.SetActive(false);
        panel.moregameRow = row;
        panel.moregameHint = hint;
        return unit;
    }

    // A labelled frame on the right side of the scene; answers the frame, whose content goes inside it.
    private static RectTransform Frame(RectTransform root, string name, string label, Vector2 size, Vector2 position)
    {
        var frame = UiBuilder.Panel(root, name, new Color(1f, 1f, 1f, 0.08f), size, 28f);
        frame.OutlineWidth = 3f;
        frame.OutlineColor = new Color(0.7f, 0.78f, 1f, 0.6f);
        frame.RaycastTarget = false;
        frame.RectTransform!.Place(new Vector2(1f, 1f), position, size);
        var text = UiBuilder.Text(frame.transform, "Label", label, 30f, new Color(0.85f, 0.9f, 1f), TextAnchor.MiddleLeft, new Vector2(size.X - 40, 50));
        text.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(20, -6), new Vector2(size.X - 40, 50));
        return frame.RectTransform!;
    }

    private static void Patch<T>(Dictionary<string, object> defaults, Action<T> change) where T : class, new()
    {
        string key = typeof(T).Name;
        var record = defaults.TryGetValue(key, out var text) && text is string json ? JsonUtility.FromJson<T>(json) : new T();
        change(record);
        defaults[key] = JsonUtility.ToJson(record);
    }
}
