/*
 * Carries one text key with its translations, and lets a new page replace the old one
 * unconditionally. A locale that nothing fills stays null.
 */
using System.Collections;
using VarnokLib.Serialization;

namespace VarnokLib.SharedLogic.Defs;

/// <summary>One text in every locale; the order of the fields is the order of the languages.</summary>
public sealed class LocalizationDef : IValidatableDef
{
    public string Id = null!;
    public string? en_US;
    public string? ru_RU;
    public string? fr_FR;
    public string? it_IT;
    public string? de_DE;
    public string? es_ES;
    public string? es_MX;
    public string? ja_JP;
    public string? ko_KR;
    public string? pt_PT;
    public string? pt_BR;
    public string? zh_CN;
    public string? zh_TW;
    public string? id_ID;
    public string? pl_PL;
    public string? th_TH;
    public string? tr_TR;
    public string? vi_VN;
    public string? ar_AE;

    /// <summary>
    /// Reads none of its arguments, so even an empty page or one with repeated ids is accepted.
    /// </summary>
    public bool Validate(IList oldPage, IList newPage, IGameDefinitions newDefs, out string? error)
    {
        error = null;
        return true;
    }
}
