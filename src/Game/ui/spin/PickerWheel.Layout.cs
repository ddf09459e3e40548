/*
 * Builds the wheel's slices from wheelPieces and animates them and the lights. Generate fills
 * listPieceController and listSpinAngle in step, so one index names a slice in both. StartFX and
 * CloseFX walk the first list and do nothing while it is empty, so Generate has to run before
 * them.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Spin;

// Laying the pieces out once, and their entrance. Each piece is a copy of the template turned to
// the middle of its slice, clockwise from the top; a separator line stands at each slice's start.
public sealed partial class PickerWheel
{
    /// <summary>Each piece grows in after the one before it.</summary>
    public void StartFX()
    {
        for (int i = 0; i < listPieceController.Count; i++)
        {
            var t = listPieceController[i].transform;
            // A tween still running from CloseFX would go on writing the scale, so it is killed
            // before the reset.
            Tween.Kill(t);
            t.LocalScale = new Vector3(0f, 0f, 1f);
            t.TweenScale(1f, 0.2f).SetEase(Ease.InOutBack).SetDelay(0.1f + 0.02f * i);
        }
    }

    /// <summary>Each piece shrinks away, the last first.</summary>
    public void CloseFX()
    {
        // n counts up while i counts down: of 8 pieces, index 7 starts at once and index 0 after
        // 0.14 s.
        for (int i = listPieceController.Count - 1, n = 0; i >= 0; i--, n++)
        {
            var t = listPieceController[i].transform;
            Tween.Kill(t);
            t.LocalScale = Vector3.One;
            t.TweenScale(0f, 0.2f).SetEase(Ease.InOutBack).SetDelay(0.02f * n);
        }
    }

    /// <summary>Plays the light animations.</summary>
    public void ShowLightVFX()
    {
        lightRewardDoAnim?.Restart();
        foreach (var light in listDotLightDoAnim) light?.Restart();
    }

    /// <summary>Stops the light animations.</summary>
    public void DisableLightVFX()
    {
        lightRewardDoAnim?.Stop();
        foreach (var light in listDotLightDoAnim) light?.Stop();
    }

    private void Generate()
    {
        // Cleared before the null check, so a missing template or parent leaves both lists empty.
        listPieceController.Clear();
        listSpinAngle.Clear();
        if (wheelPiecePrefab is null || wheelPiecesParent is null) return;
        int count = wheelPieces.Length;
        wheelSpawn = EngineObject.Instantiate(wheelPiecePrefab, wheelPiecesParent);
        // t runs from 0 at piecesMin to 1 at piecesMax; the label size uses 1 - t, so more slices
        // give a size nearer pieceMinSize. Sizing the master copy first lets each clone inherit
        // it.
        float t = Math.Clamp((count - piecesMin) / (float)(piecesMax - piecesMin), 0f, 1f);
        if (wheelSpawn.transform.ChildCount > 1 && wheelSpawn.transform.GetChild(1) is RectTransform label)
            label.SizeDelta = new Vector2(Lerp(pieceMinSize.X, pieceMaxSize.X, 1f - t), Lerp(pieceMinSize.Y, pieceMaxSize.Y, 1f - t));
        for (int i = 0; i < count; i++)
        {
            var piece = EngineObject.Instantiate(wheelSpawn, wheelPiecesParent);
            piece.SetActive(true);
            var view = piece.GetComponent<PieceController>()!;
            // itemSpinDataInfo needs an entry for each index of wheelPieces.
            view.Setup(itemSpinDataInfo[i]);
            view.UpdateDisplay();
            // Backgrounds alternate between the first two sprites; Min falls back to the sole
            // sprite when there is one.
            if (listBgSpritePiece.Length > 0) view.SetBGSprite(listBgSpritePiece[Math.Min(i % 2, listBgSpritePiece.Length - 1)]);
            if (linePrefab is not null && linesParent is not null)
            {
                var line = EngineObject.Instantiate(linePrefab, linesParent);
                line.SetActive(true);
                line.transform.LocalEulerAngles = new Vector3(0f, 0f, -pieceAngle * i);
            }
            // Negative z turns clockwise: with pieceAngle 45 and halfPieceAngle 22.5, slice 1 sits
            // at -67.5 and its line at -45.
            float z = -(pieceAngle * i + halfPieceAngle);
            piece.transform.LocalEulerAngles = new Vector3(0f, 0f, z);
            listPieceController.Add(view);
            listSpinAngle.Add(Signed(z));
        }
        // The master copy is not in the lists and would otherwise remain as an extra piece.
        EngineObject.Destroy(wheelSpawn);
        wheelSpawn = null;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
