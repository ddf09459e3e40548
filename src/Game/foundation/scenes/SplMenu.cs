using Game.Foundation.UI;

namespace Game.Foundation.Scenes;

/// <summary>The splash scene's screen: the start picture under the start-up bar; it has no behaviour of its own.</summary>
public sealed class SplMenu : BaseUIMenu
{
}
