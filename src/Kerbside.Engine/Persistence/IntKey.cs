namespace Kerbside.Engine.Persistence;

/// <summary>An integer preference under one name: the name and its type travel together.</summary>
public readonly record struct IntKey(string Name)
{
    public bool IsStored => PreferenceStore.HasKey(Name);

    public int Get() => PreferenceStore.GetInt(Name);

    public void Set(int value) => PreferenceStore.SetInt(Name, value);

    /// <summary>Writes the value and saves the store at once.</summary>
    public void SetAndSave(int value)
    {
        Set(value);
        PreferenceStore.Save();
    }

    public override string ToString() => Name;
}
