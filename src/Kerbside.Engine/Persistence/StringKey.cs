namespace Kerbside.Engine.Persistence;

/// <summary>A string preference under one name: the name and its type travel together.</summary>
public readonly record struct StringKey(string Name)
{
    public bool IsStored => PreferenceStore.HasKey(Name);

    public string Get() => PreferenceStore.GetString(Name);

    public void Set(string value) => PreferenceStore.SetString(Name, value);

    /// <summary>Writes the value and saves the store at once.</summary>
    public void SetAndSave(string value)
    {
        Set(value);
        PreferenceStore.Save();
    }

    /// <summary>Removes the value, so the key reads as never set.</summary>
    public void Delete() => PreferenceStore.DeleteKey(Name);

    public override string ToString() => Name;
}
