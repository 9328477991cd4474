using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>Draws an input field's selection highlight and blinking caret over its text; created by the field while it runs.</summary>
internal sealed class InputFieldCaret : Graphic
{
    internal InputField? field;

    public InputFieldCaret() => raycastTarget = false;

    // The caret blinks and follows the selection: drawn afresh each frame (a quad or a few).
    protected internal override bool MeshInputsChanged() => true;

    public override void PopulateMesh(UIMesh mesh)
    {
        if (field is null || !field.isFocused || field.textComponent is not { } label) return;
        var offset = Vector2.Zero;
        // The caret object shares the label's rect; both are in the same local space.
        int a = Math.Min(field.selectionAnchorPosition, field.selectionFocusPosition);
        int b = Math.Max(field.selectionAnchorPosition, field.selectionFocusPosition);
        var display = field.DisplayLength;
        a = Math.Clamp(a, 0, display); b = Math.Clamp(b, 0, display);
        if (a != b)
        {
            var sel = field.selectionColor.ToColor32();
            int start = a;
            var g = label.cachedTextGenerator;
            while (start < b)
            {
                int line = g.CaretLine(start);
                int end = start;
                while (end < b && g.CaretLine(end + 1) == line) end++;
                if (end == start) end = start + 1;
                var (p0, h) = label.GetCaretPosition(start);
                var (p1, _) = label.GetCaretPosition(Math.Min(end, b));
                float x1 = g.CaretLine(Math.Min(end, b)) == line ? p1.X : p0.X + 4;
                mesh.AddRect(Rect.MinMax(p0.X, p0.Y - h, x1, p0.Y), new Vector4(0, 0, 1, 1), sel, null);
                start = end;
            }
            return;
        }
        if (!field.caretVisible) return;
        var (pos, height) = label.GetCaretPosition(Math.Clamp(field.caretPosition, 0, display));
        float w = MathF.Max(1, field.caretWidth) / MathF.Max(0.01f, pixelScale);
        var c = (field.customCaretColor ? field.caretColor : label.color).ToColor32();
        mesh.AddRect(new Rect(pos.X + offset.X, pos.Y - height, w, height), new Vector4(0, 0, 1, 1), c, null);
    }
}
