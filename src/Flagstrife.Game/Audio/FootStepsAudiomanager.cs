using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Audio;

/// <summary>Chooses the local player's footsteps on terrain by the ground layers underfoot.</summary>
public sealed class FootStepsAudiomanager(PlayerCommonData playerCommonData, Transform playerTransform)
{
    private readonly GetTerrainData _ground = new(playerTransform);

    // Every map paints its ground with the same eight layers.
    private readonly string[][] _footstepsByLayer =
    [
        playerCommonData.mTxt1FootStepNames,
        playerCommonData.mTxt2FootStepNames,
        playerCommonData.mTxt3FootStepNames,
        playerCommonData.mTxt4FootStepNames,
        playerCommonData.mTxt5FootStepNames,
        playerCommonData.mTxt6FootStepNames,
        playerCommonData.mTxt7FootStepNames,
        playerCommonData.mTxt8FootStepNames,
    ];

    public bool terrainAvailable => _ground.terrainAvailable;

    /// <summary>
    /// Plays a step of the topmost layer that is there at all, at the layer's weight as its volume: the thinner the
    /// layer the softer. The step clips are made quiet enough for that.
    /// </summary>
    public void PlayAudioClip(Transform parent)
    {
        _ground.GetTerrainTexture();
        var weights = _ground.textureValues;
        var layer = Math.Min(weights.Length, _footstepsByLayer.Length) - 1;
        while (layer >= 0 && weights[layer] <= 0f)
            layer--;
        if (layer >= 0 && _footstepsByLayer[layer] is { Length: > 0 } names)
            AudioManager.Instance.PlaySfx(Chance.Pick(names), parent, true, false, weights[layer]);
    }
}
