using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Audio;

/// <summary>Reads the mix of ground layers under a player.</summary>
public sealed class GetTerrainData
{
    /// <summary>Each layer's weight at the last sample, from 0 to 1. All are 0 off the terrain.</summary>
    public readonly float[] textureValues;

    private readonly Transform _playerTransform;
    private readonly TerrainCollider? _terrain = Scene.Find<TerrainCollider>();

    public GetTerrainData(Transform playerTransform)
    {
        _playerTransform = playerTransform;
        textureValues = new float[_terrain?.Data.LayerCount ?? 0];
    }

    public bool terrainAvailable => _terrain.Exists();

    public void GetTerrainTexture()
    {
        Array.Clear(textureValues);
        if (!_terrain.Exists() || !_terrain.Covers(_playerTransform.Position))
            return;
        var local = _playerTransform.Position - _terrain.Transform.Position;
        for (var layer = 0; layer < textureValues.Length; layer++)
            textureValues[layer] = _terrain.Data.LayerWeightAt(local.X, local.Z, layer);
    }
}
