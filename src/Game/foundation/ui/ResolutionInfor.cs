namespace Game.Foundation.UI;

/// <summary>A screen-size profile; kept as data, nothing reads it.</summary>
[Serializable]
public sealed class ResolutionInfor
{
    public string Name = "";
    public float Aspect;
    public float CamSize;
    public float PerspectiveSize = 60f;
    public float Scaler;
}
