using Engine.UI;

namespace Game.Match.Effects;

/// <summary>A floating text of the night (pool kind TextLable) that hides itself after its duration: who was found.</summary>
public sealed class TextEffect : BaseEffect
{
    /// <summary>The text shown.</summary>
    public Text? nameDisplay;

    /// <summary>"&lt;name in red&gt; was found"; the name shows as typed, any tags in it are not read.</summary>
    public void ShowNameDie(string name) => SetText("<color=red>" + RichText.Escape(name) + "</color> was found");

    /// <summary>"The collection is completed!" in yellow.</summary>
    public void ShowTextWin() => SetText("<color=yellow>The collection is completed!</color>");

    private void SetText(string text)
    {
        if (nameDisplay is not null) nameDisplay.Value = text;
    }
}
