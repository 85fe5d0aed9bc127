using Flagstrife.Engine.Animation.Controllers;

namespace Flagstrife.Engine.Animation.Playback;

// A parameter that the controller lacks reads as zero and ignores writes.
public sealed partial class Animator
{
    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    public float GetFloat(int id) => Values?.Get(id) ?? 0f;

    public float GetFloat(string name) => GetFloat(Hash(name));

    public int GetInt(int id) => (int)GetFloat(id);

    public int GetInt(string name) => GetInt(Hash(name));

    public bool GetBool(int id) => GetFloat(id) != 0f;

    public bool GetBool(string name) => GetBool(Hash(name));

    public void SetFloat(int id, float value) => Values?.Set(id, value);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    /// <summary>Moves a float one frame's way toward a value that it reaches in about <paramref name="dampSeconds"/>.</summary>
    public void SetFloat(int id, float value, float dampSeconds, float delta) =>
        Values?.Damp(id, value, dampSeconds, delta);

    public void SetFloat(string name, float value, float dampSeconds, float delta) =>
        SetFloat(Hash(name), value, dampSeconds, delta);

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetInt(string name, int value) => SetInt(Hash(name), value);

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1f : 0f);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    /// <summary>Offers a trigger to every layer in the next step. It lapses after that step, used or not.</summary>
    public void SetTrigger(int id) => Values?.Fire(id);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void ResetTrigger(int id) => Values?.Unfire(id);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));
}
