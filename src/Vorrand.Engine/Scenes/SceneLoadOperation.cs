using System.Collections;

namespace Vorrand.Engine.Scenes;

/// <summary>A scene load in progress, advanced once per frame by the frame loop.</summary>
public sealed class SceneLoadOperation
{
    private IEnumerator? _builder;
    private bool _builderStarted;

    internal SceneLoadOperation(SceneDefinition definition, Scene scene)
    {
        Definition = definition;
        Scene = scene;
    }

    internal SceneDefinition Definition { get; }

    internal Scene Scene { get; }

    /// <summary>0 to 0.9 while building, 1 once the scene is active.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>While false the scene stays built but inactive at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, after the new scene became active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>One frame of building; true when the scene was activated.</summary>
    internal bool Advance()
    {
        if (IsDone)
            return true;
        if (!_builderStarted)
        {
            _builderStarted = true;
            _builder = SceneManager.RunBuilder(this, () => Definition.Build(Scene));
            Progress = 0.1f;
        }
        if (_builder != null)
        {
            bool more = SceneManager.RunBuilder(this, () => _builder.MoveNext() ? _builder : null) != null;
            if (more)
                Progress = Math.Min(0.85f, Progress + (0.9f - Progress) * 0.25f);
            else
            {
                _builder = null;
                Progress = 0.9f;
            }
        }

        else
            Progress = 0.9f;
        if (_builder != null || !AllowSceneActivation)
            return false;
        SceneManager.Activate(this);
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        return true;
    }
}
