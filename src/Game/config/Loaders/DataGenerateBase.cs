namespace Game.Config.Loaders;

/// <summary>Base of records built from one row of a framework data table.</summary>
public abstract class DataGenerateBase
{
    public virtual void LoadData(string key) { }
}
