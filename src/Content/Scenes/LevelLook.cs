using System.Numerics;
using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>The colours and light of a level's theme.</summary>
internal sealed record LevelLook(
    Color Floor,
    Color Walls,
    Color Ceiling,
    Color Trim,
    Color Door,
    Color HallFloor,
    Color HallWalls,
    Color Lights,
    Vector3 SunEuler,
    Color Sun,
    float SunIntensity,
    Color Ambient,
    Color Fog,
    float FogStart,
    float FogEnd);
