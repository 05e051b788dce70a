namespace Kerbside.Engine.Persistence;

/// <summary>A float preference under one name: the name and its type travel together.</summary>
public readonly record struct FloatKey(string Name)
{
    public bool IsStored => PreferenceStore.HasKey(Name);

    public float Get() => PreferenceStore.GetFloat(Name);

    public void Set(float value) => PreferenceStore.SetFloat(Name, value);

    /// <summary>Writes the value and saves the store at once.</summary>
    public void SetAndSave(float value)
    {
        Set(value);
        PreferenceStore.Save();
    }

    public override string ToString() => Name;
}
