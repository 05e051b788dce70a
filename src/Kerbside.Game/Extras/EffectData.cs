using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Game.Extras;

/// <summary>What an effect to spawn looks like: when, which template, where and how it sorts. Nothing reads it yet.</summary>
public sealed class EffectData
{
    public bool m_bFoldoutOpen = true;
    public float m_fTimeSec;
    public Template? m_goEffect;
    public bool m_bTransformFoldout = true;
    public Vector3 m_goPos = Vector3.Zero;
    public Vector3 m_goRotation = Vector3.Zero;
    public Vector3 m_goScale = Vector3.One;
    public bool m_bSortingFoldout = true;
    public int m_SortingLayerID;
    public int m_SortingOrder;
}
