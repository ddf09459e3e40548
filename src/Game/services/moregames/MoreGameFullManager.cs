using System.Collections;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Timing;

namespace Game.Services.Moregames;

/// <summary>
/// The featured game's full-screen panel, in a portrait or a landscape form. Its close button
/// appears 3 real seconds after the panel does (real time, so a paused game can still close it);
/// a forced show runs the game's time again. Closing answers true and removes the panel; the
/// download button opens the game and reports the click.
/// </summary>
public sealed class MoreGameFullManager : Component
{
    /// <summary>Real seconds before the close button appears.</summary>
    public const float CloseDelaySeconds = 3f;

    public MoregameInfor? info;
    public GameObject? portraitPanel;
    public GameObject? landscapePanel;
    public Image? portraitImage;
    public Image? landscapeImage;
    public Button? closeButton;
    public Button? downloadButton;

    private Action<bool>? _callback;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        downloadButton?.OnClick.AddListener(Download);
    }

    protected override void OnEnable()
    {
        closeButton?.gameObject.SetActive(false);
        StartCoroutine(ShowClose());
    }

    /// <summary>Shows the featured image in the form the game asks for.</summary>
    public void Show(Sprite image, Action<bool>? callback, bool isForce, bool portrait)
    {
        _callback = callback;
        if (isForce)
        {
            if (TimeManager.Exists) TimeManager.I!.SetTimeScale(1f);
            else Engine.Core.Time.TimeScale = 1f;
        }
        portraitPanel?.SetActive(portrait);
        landscapePanel?.SetActive(!portrait);
        var target = portrait ? portraitImage : landscapeImage;
        if (target is not null) target.Sprite = image;
    }

    /// <summary>The close button: answers true and removes the panel.</summary>
    public void Close()
    {
        var callback = _callback;
        _callback = null;
        Destroy(gameObject);
        callback?.Invoke(true);
    }

    /// <summary>The download button: the game's attribution link, else its store page; then "Moregame_Click".</summary>
    public void Download()
    {
        if (info is null) return;
        MoregameManager.Instance?.OpenGame(info);
        MoregameManager.Track("Moregame_Click", info);
    }

    private IEnumerator ShowClose()
    {
        yield return new WaitForSecondsRealtime(CloseDelaySeconds);
        closeButton?.gameObject.SetActive(true);
    }
}
