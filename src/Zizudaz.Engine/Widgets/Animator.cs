namespace Zizudaz.Engine;

/// <summary>
/// Named animation parameters (integers, floats, bools, triggers) that game code sets and the
/// figure code reads to drive motion. Storing only; nothing moves by itself. No allocation per call
/// once a parameter exists.
/// </summary>
public sealed class Animator : Behaviour
{
    private string[] names = new string[4];
    private float[] values = new float[4];
    private int count;
    private string? missing;
    private int missingAtCount = -1;

    // The state clock is read from the game time instead of being counted up in an Update: a board has a figure
    // per monster, and none of them then costs the frame anything. It stands still while the animator is disabled.
    private float stateSecondsBefore;
    private double runningSince = double.NaN;
    private float speed = 1f;

    /// <summary>The state last asked for with <see cref="Play"/>, or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Game seconds since <see cref="Play"/> while enabled, times <see cref="Speed"/>.</summary>
    public float StateTime => double.IsNaN(runningSince)
        ? stateSecondsBefore
        : stateSecondsBefore + (float)(Time.GameSecondsSinceStart - runningSince) * speed;

    public float Speed
    {
        get => speed;
        set
        {
            Hold();
            speed = value;
            if (IsActiveAndEnabled) runningSince = Time.GameSecondsSinceStart;
        }
    }

    public void Play(string state)
    {
        CurrentState = state;
        stateSecondsBefore = 0f;
        if (!double.IsNaN(runningSince)) runningSince = Time.GameSecondsSinceStart;
    }

    protected override void OnEnable() => runningSince = Time.GameSecondsSinceStart;

    protected override void OnDisable() => Hold();

    private void Hold()
    {
        stateSecondsBefore = StateTime;
        runningSince = double.NaN;
    }

    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)Get(name);
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);
    public bool IsTriggerSet(string name) => Get(name) != 0f;

    /// <summary>True once per <see cref="SetTrigger"/>: reading clears the trigger.</summary>
    public bool ConsumeTrigger(string name)
    {
        int i = IndexOf(name);
        if (i < 0 || values[i] == 0f) return false;
        values[i] = 0f;
        return true;
    }

    /// <summary>Whether the parameter has ever been set.</summary>
    public bool HasParameter(string name) => IndexOf(name) >= 0;

    private float Get(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? 0f : values[i];
    }

    private void Set(string name, float value)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            if (count == names.Length)
            {
                Array.Resize(ref names, count * 2);
                Array.Resize(ref values, count * 2);
            }
            i = count++;
            names[i] = name;
        }
        values[i] = value;
    }

    // Figures ask for their parameters every frame, by literal names: the same interned string each time, so
    // a pass comparing references finds them without reading a character. A figure also asks every frame for
    // one that is not set yet (a victory); that name stays missing until a parameter is added.
    private int IndexOf(string name)
    {
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(names[i], name)) return i;
        }
        if (ReferenceEquals(name, missing) && missingAtCount == count) return -1;
        for (int i = 0; i < count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        }
        missing = name;
        missingAtCount = count;
        return -1;
    }
}
