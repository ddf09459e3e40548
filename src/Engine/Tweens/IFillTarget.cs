namespace Engine.Tweens;

/// <summary>Something filled from 0 to 1 that tweens can change (a filled screen image).</summary>
public interface IFillTarget
{
    /// <summary>How much is filled, 0 to 1.</summary>
    float FillAmount { get; set; }
}
