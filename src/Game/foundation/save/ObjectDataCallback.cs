namespace Game.Foundation.Save;

/// <summary>A callback that receives a loaded record.</summary>
public delegate void ObjectDataCallback(object data);
