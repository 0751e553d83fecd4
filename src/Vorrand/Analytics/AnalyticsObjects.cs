using Vorrand.Engine.Scenes;

namespace Vorrand.Analytics;

/// <summary>Makes the analytics handler's object for the loading scene, inactive until the start-up step wakes it.</summary>
public static class AnalyticsObjects
{
    /// <summary>The handler's object, or null when one already lives from an earlier start.</summary>
    public static GameObject? Create()
    {
        if (FirebaseEventHandler.Instance != null)
            return null;
        var go = new GameObject("FirebaseEventHandler");
        go.SetActive(false);
        go.AddComponent<FirebaseEventHandler>();
        return go;
    }
}
