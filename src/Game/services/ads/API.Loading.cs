using System.Collections;
using Engine.Routines;

namespace Game.Services.Ads;

// The loading overlay shown while an ad is being put up.
public sealed partial class API
{
    /// <summary>Shows the overlay, then runs the action at once.</summary>
    public void ShowLoading(Action? onClosed = null)
    {
        ActiveLoading(true, LoadingText);
        onClosed?.Invoke();
    }

    /// <summary>Shows or hides the overlay with a text.</summary>
    public void ActiveLoading(bool active, string info)
    {
        loadingObj?.SetActive(active);
        SetLoadingInfoText(info);
    }

    /// <summary>Sets the overlay's text.</summary>
    public void SetLoadingInfoText(string info)
    {
        if (loadingInfoText is not null) loadingInfoText.Value = info;
    }

    /// <summary>Hides the overlay after some seconds of game time, replacing a pending hide.</summary>
    public void DisableLoadingWithTime(float seconds)
    {
        if (_disableLoading is not null) StopCoroutine(_disableLoading);
        _disableLoading = StartCoroutine(WaitDisableLoading(seconds));
    }

    private IEnumerator WaitDisableLoading(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        loadingObj?.SetActive(false);
        _disableLoading = null;
    }
}
