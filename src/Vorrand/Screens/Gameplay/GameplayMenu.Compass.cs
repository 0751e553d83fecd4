using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Screens.Gameplay;

public sealed partial class GameplayMenu
{
    private readonly List<CompassPointer> _arrows = [];
    private readonly List<CollectibleTag> _pointedAt = [];

    /// <summary>The compass arrows shown now.</summary>
    public IReadOnlyList<CompassPointer> CompassArrows => _arrows;

    /// <summary>The compass starts: one arrow per target still on the platform.</summary>
    public void HandleCompassStart()
    {
        HandleCompassEnd();
        var manager = _gameplayManager;
        if (manager == null)
            return;
        if (compassArrow == null || _compassRoot == null)
        {
            Log.Warning("[Gameplay] The HUD has no compass arrow template; the compass shows nothing.");
            return;
        }
        var items = manager.totalCollectibleTagItems;
        for (int i = 0; i < items.Count; i++)
        {
            var tag = items[i];
            if (tag == null || tag.IsDestroyed || tag.GameObject.IsDestroying || tag.isCollect)
                continue;
            if (tag.Type is CollectibleType.Normal or CollectibleType.Event or CollectibleType.Bomb or CollectibleType.Prop)
                continue;
            var arrow = GameObject.Instantiate(compassArrow, _compassRoot);
            if (arrow.TargetIcon != null)
                arrow.TargetIcon.Sprite = tag.icon;
            arrow.SetTarget(tag.Transform);
            tag.SetCompass(arrow);
            _arrows.Add(arrow);
            _pointedAt.Add(tag);
        }
    }

    /// <summary>The compass ends: every arrow goes and the objects forget them.</summary>
    public void HandleCompassEnd()
    {
        // Unlinked first, so an object eaten later does not reach for a destroyed arrow.
        for (int i = 0; i < _pointedAt.Count; i++)
        {
            var tag = _pointedAt[i];
            if (tag != null && !tag.IsDestroyed)
                tag.SetCompass(null);
        }
        _pointedAt.Clear();
        for (int i = 0; i < _arrows.Count; i++)
        {
            var arrow = _arrows[i];
            if (arrow != null && !arrow.IsDestroyed)
                GameObject.Destroy(arrow.GameObject);
        }
        _arrows.Clear();
    }
}
