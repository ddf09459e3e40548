using Game.Foundation.Singletons;

namespace Game.Foundation.UI;

/// <summary>A scene manager slot with no operations.</summary>
public sealed class TolvexSceneManager : SingletonComponent<TolvexSceneManager> { }
