using Engine.Objects;

namespace Game.Foundation.UI;

/// <summary>The iOS notification hook; the game builds for Android, so it does nothing.</summary>
public sealed class MobileNotificationManagerIOS : Component { }
