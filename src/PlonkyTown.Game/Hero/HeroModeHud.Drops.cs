using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Hero;

// Kill drops: experience and ruby icons fly one by one to their counters. The director has already saved the pay;
// the ruby counter holds back what is still in the air and counts up as each icon lands.
public partial class HeroModeHud
{
    /// <summary>An icon flies for 1 / this many seconds of real time.</summary>
    public const float DropFlightRate = 2f;

    public SceneObject? kaijuXPObject;
    public SceneObject? kaijuRubyObject;
    public SceneObject? kaijuRankHolder;
    public SceneObject? kaijuRubyHolder;

    public List<SceneObject> kaijuXPObjectPool = [];
    public List<SceneObject> kaijuRubyObjectPool = [];
    public List<ItemDropData> itemDropDataList = [];

    private Routine? dropRoutine;

    /// <summary>Saved rubies whose icons have not landed yet.</summary>
    private int rubiesInFlight;

    public enum KaijuAnimateType
    {
        XP = 0,
        Ruby = 1,
    }

    /// <summary>Shows a kill's pay, already saved, as flying icons; kills in the lessons pay nothing.</summary>
    public void AnimateKillItemDrop(int _xp, int _rubies)
    {
        if (KaijuManager.TutorialPending)
        {
            return;
        }

        rubiesInFlight += _rubies;
        WriteRubies();
        StartRoutine(DropIcons(KaijuAnimateType.XP, _xp));
        StartRoutine(DropIcons(KaijuAnimateType.Ruby, _rubies));
    }

    /// <summary>A pooled icon of the kind, or a new copy of its template beside it.</summary>
    public SceneObject? GetDropObject(KaijuAnimateType _type)
    {
        var pool = _type == KaijuAnimateType.XP ? kaijuXPObjectPool : kaijuRubyObjectPool;
        if (pool.Count > 0)
        {
            var pooled = pool[0];
            pool.RemoveAt(0);
            return pooled;
        }

        var template = _type == KaijuAnimateType.XP ? kaijuXPObject : kaijuRubyObject;
        return template is null ? null : SceneObject.Instantiate(template, template.Transform.Parent);
    }

    public void DestroyDropObject(SceneObject _dropObject, KaijuAnimateType _type)
    {
        _dropObject.SetActive(false);
        (_type == KaijuAnimateType.XP ? kaijuXPObjectPool : kaijuRubyObjectPool).Add(_dropObject);
    }

    private IEnumerable<Wait?> DropIcons(KaijuAnimateType type, int amount)
    {
        var template = type == KaijuAnimateType.XP ? kaijuXPObject : kaijuRubyObject;
        var target = type == KaijuAnimateType.XP ? kaijuRankHolder : kaijuRubyHolder;
        for (var i = 0; i < amount; i++)
        {
            var icon = GetDropObject(type);
            if (icon is not null && template is not null && target is not null)
            {
                itemDropDataList.Add(new ItemDropData(template.Transform.LocalPosition, DropTarget(template, target), icon, type));
            }
            else
            {
                Landed(type);
            }

            yield return GameData.waitForSecondsPointOne;
        }
    }

    /// <summary>The counter's place in the icon's own parent, so the flight ends on the counter wherever it sits.</summary>
    private static Vector3 DropTarget(SceneObject template, SceneObject target)
    {
        var parent = template.Transform.Parent;
        if (parent is null || target.Transform.Parent == parent)
        {
            return target.Transform.LocalPosition;
        }

        return parent.InverseTransformPoint(target.Transform.Position);
    }

    private IEnumerable<Wait?> DropLoop()
    {
        while (HeroPanelShown)
        {
            var dt = Runtime.Time.UnscaledDeltaTime;
            for (var i = itemDropDataList.Count - 1; i >= 0; i--)
            {
                var drop = itemDropDataList[i];
                if (!drop.LerpMe(dt))
                {
                    continue;
                }

                DestroyDropObject(drop.item, drop.type);
                Landed(drop.type);
                itemDropDataList.RemoveAt(i);
            }

            yield return null;
        }
    }

    private void Landed(KaijuAnimateType type)
    {
        if (type == KaijuAnimateType.Ruby && rubiesInFlight > 0)
        {
            rubiesInFlight--;
            WriteRubies();
        }
    }

    /// <summary>One flying icon.</summary>
    public sealed class ItemDropData
    {
        public float lerpTime;
        public Vector3 startPos;
        public Vector3 endPos;
        public SceneObject item;
        public KaijuAnimateType type;

        public ItemDropData(Vector3 _startPos, Vector3 _endPos, SceneObject _item, KaijuAnimateType _type)
        {
            startPos = _startPos;
            endPos = _endPos;
            item = _item;
            type = _type;
            item.Transform.LocalPosition = startPos;
            item.SetActive(true);
        }

        /// <summary>Advances the flight; true once the icon has arrived.</summary>
        public bool LerpMe(float time)
        {
            lerpTime += DropFlightRate * time;
            item.Transform.LocalPosition = Vector3.Lerp(startPos, endPos, MathF.Min(lerpTime, 1f));
            return lerpTime >= 1f;
        }
    }
}
