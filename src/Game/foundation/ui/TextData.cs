using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;

namespace Game.Foundation.UI;

/// <summary>
/// A label showing the player's coins, diamonds or level: refreshed when enabled and on every
/// <see cref="EventID.UpdateData"/> while enabled.
/// </summary>
public sealed class TextData : Component
{
    /// <summary>What the label shows.</summary>
    public TextType textType;

    /// <summary>The label (the text on the same object when not set).</summary>
    public Text? txtOut;

    private readonly Action<Component, object[]?> _onUpdateData;

    /// <summary>Makes the label with its bus listener.</summary>
    public TextData() => _onUpdateData = (_, _) => Refresh();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        txtOut ??= GetComponent<Text>();
        Refresh();
        this.RegisterListener(EventID.UpdateData, _onUpdateData);
    }

    /// <inheritdoc />
    protected override void OnDisable() => this.RemoveListener(EventID.UpdateData, _onUpdateData);

    /// <summary>Shows the current value.</summary>
    public void Refresh()
    {
        if (txtOut is null || GameData.I is not { } data) return;
        txtOut.Value = textType switch
        {
            TextType.Coin => AbbrevationUtility.AbbreviateNumber(data.Coin),
            TextType.Diamond => AbbrevationUtility.AbbreviateNumber(data.Diamond),
            _ => string.Format(CultureInfo.InvariantCulture, "Level: {0}", data.CurrentLevel + 1),
        };
    }
}
