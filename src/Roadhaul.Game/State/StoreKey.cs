using Roadhaul.Platform;

namespace Roadhaul.Game.State;

/// <summary>An integer key of the progress store; it reads 0 until first written.</summary>
public readonly record struct IntKey(string Name)
{
    public int Read(Prefs prefs) => prefs.GetInt(Name);

    public void Write(Prefs prefs, int value) => prefs.SetInt(Name, value);

    /// <summary>A yes/no key: only 1 means yes.</summary>
    public bool IsSet(Prefs prefs) => prefs.GetInt(Name) == 1;

    /// <summary>A stored choice into an authored list of that many entries, read as <see cref="StoredIndex"/> reads it.</summary>
    public int Index(Prefs prefs, int count) => StoredIndex.Within(prefs.GetInt(Name), count);

    /// <summary>The entry of the list that the stored choice picks.</summary>
    public T Entry<T>(Prefs prefs, List<T> list) => StoredIndex.Entry(list, prefs.GetInt(Name));
}

/// <summary>A float key of the progress store; it reads 0.0 until first written.</summary>
public readonly record struct FloatKey(string Name)
{
    public float Read(Prefs prefs) => prefs.GetFloat(Name);

    public void Write(Prefs prefs, float value) => prefs.SetFloat(Name, value);
}

/// <summary>A text key of the progress store; it reads "" until first written.</summary>
public readonly record struct TextKey(string Name)
{
    public string Read(Prefs prefs) => prefs.GetString(Name);

    public void Write(Prefs prefs, string value) => prefs.SetString(Name, value);
}

/// <summary>A family of integer keys: the prefix followed directly by a decimal index ("Level" + 3 is "Level3").</summary>
public readonly record struct KeyFamily(string Prefix)
{
    public IntKey this[int index] => new(Keys.Family(Prefix, index));
}

/// <summary>A family of float keys: the prefix followed directly by a decimal index.</summary>
public readonly record struct FloatKeyFamily(string Prefix)
{
    public FloatKey this[int index] => new(Keys.Family(Prefix, index));
}

/// <summary>A mode's records by level: the best time in seconds (0.0 until a first finish) and the most stars won (0 to 3).</summary>
public readonly record struct RecordKeys(FloatKeyFamily BestTime, KeyFamily Stars);
