namespace Velmora.Framework;

/// <summary>A set of records with string ids.</summary>
public class InfoSetIdString<T>(InfoApi infoApi, string name) : InfoSetIdGeneric<T, string>(infoApi, name)
    where T : class, IdAware<string>;
