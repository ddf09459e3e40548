using Engine.UI;

namespace Game.Content.Look;

/// <summary>The parts of a popup frame built by <see cref="LookKit.Popup"/>.</summary>
public sealed record PopupParts(RectTransform Window, RectTransform Body, Button Close);
