namespace Orvanta.Core;

/// <summary>The experience of every job the character has touched, by job name.</summary>
public class MP_JobD
{
    public Dictionary<string, MP_JobOneD> dic_job = new();
}
