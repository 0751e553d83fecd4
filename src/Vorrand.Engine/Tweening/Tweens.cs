namespace Vorrand.Engine.Tweening;

// Temporary until the tween runner lands.
public static class Tweens
{
    public static void Update(float scaledDelta, float unscaledDelta) { }
    public static void Clear() { }
}
