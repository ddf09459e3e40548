namespace Engine.Storage;

/// <summary>Marks a private field that <see cref="JsonUtility"/> reads and writes like a public one.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
