namespace Game.Foundation.Save;

/// <summary>A callback that receives a loaded text.</summary>
public delegate void StringDataCallback(string data);
