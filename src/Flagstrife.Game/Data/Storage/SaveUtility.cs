namespace Flagstrife.Game.Data.Storage;

/// <summary>Keeps any plain record as an unencrypted JSON entry.</summary>
public static class SaveUtility
{
    public static void SaveData(object value, string key) =>
        SaveFile.Save(key, SaveJson.Write(value), SaveSettings.Default);

    public static T? LoadData<T>(string key)
        where T : class, new() =>
        SaveJson.TryRead(SaveFile.Load<string>(key, SaveSettings.Default), out T? value) ? value : null;
}
