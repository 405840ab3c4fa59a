namespace Dustway.Engine;

/// <summary>A graphic as its canvas placed it this frame. The clip is in the canvas's space.</summary>
readonly record struct Placed(Graphic Graphic, Rect Area, Matrix3x2 ToCanvas, Rect Clip, float Opacity);
