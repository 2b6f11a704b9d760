using System.Diagnostics.CodeAnalysis;

/// <summary>Finding, adding and removing the modules in use.</summary>
public sealed partial class SkinSetter
{
    /// <summary>The first module in use that is a <typeparamref name="TSkinSetterModule"/>; false when there is none.</summary>
    public bool GetModule<TSkinSetterModule>([MaybeNullWhen(false)] out TSkinSetterModule skinSetter)
        where TSkinSetterModule : SkinSetterModuleBase
    {
        for (var i = 0; i < skinSetterModules.Count; i++)
        {
            if (skinSetterModules[i] is TSkinSetterModule module)
            {
                skinSetter = module;
                return true;
            }
        }

        skinSetter = null;
        return false;
    }

    /// <summary>The first module in use that is a <typeparamref name="TSkinSetterModule"/>, or null.</summary>
    public TSkinSetterModule? GetModule<TSkinSetterModule>()
        where TSkinSetterModule : SkinSetterModuleBase =>
        GetModule<TSkinSetterModule>(out var module) ? module : null;

    /// <summary>
    /// The module of that type in use, or else one put in use (and, on a setter that has
    /// started, started at once): the setter's own module of that type with the designer's
    /// choices, or a new one for a type the setter has none of.
    /// </summary>
    public TSkinSetterModule AddModule<TSkinSetterModule>()
        where TSkinSetterModule : SkinSetterModuleBase, new()
    {
        if (GetModule<TSkinSetterModule>(out var existing))
        {
            return existing;
        }

        var module = OwnModule<TSkinSetterModule>() ?? new TSkinSetterModule();
        Use(module);
        return module;
    }

    /// <summary>The module of that type in use, added when there is none; never null.</summary>
    public TSkinSetterModule GetModuleSafe<TSkinSetterModule>()
        where TSkinSetterModule : SkinSetterModuleBase, new() =>
        GetModule<TSkinSetterModule>(out var module) ? module : AddModule<TSkinSetterModule>();

    /// <summary>Takes the first module of that type out of use; false when there is none.</summary>
    public bool RemoveModule<TSkinSetterModule>()
        where TSkinSetterModule : SkinSetterModuleBase =>
        GetModule<TSkinSetterModule>(out var module) && RemoveModule(module);

    /// <summary>Takes <paramref name="skinSetter"/> out of use; it stops following the skins. False when it was not in use.</summary>
    public bool RemoveModule(SkinSetterModuleBase skinSetter)
    {
        if (!skinSetterModules.Remove(skinSetter))
        {
            return false;
        }

        if (started)
        {
            skinSetter.Dispose();
        }

        return true;
    }

    private TSkinSetterModule? OwnModule<TSkinSetterModule>()
        where TSkinSetterModule : SkinSetterModuleBase
    {
        foreach (var module in ownModules)
        {
            if (module is TSkinSetterModule own)
            {
                return own;
            }
        }

        return null;
    }
}
