using Engine.Objects;

namespace Game.Foundation.Remote;

/// <summary>A marker component of the remote-configuration object; it has no behaviour.</summary>
public sealed class FirebaseRemoteClass : Component
{
}
