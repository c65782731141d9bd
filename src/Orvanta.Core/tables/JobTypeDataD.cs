/*
 * Holds job records by id; name_data also gains level-up records that data lacks.
 */
namespace Orvanta.Core;

public class JobTypeDataD
{
    public Dictionary<string, JobTypeDataOneD> data = new();
    public Dictionary<string, JobTypeDataOneD> name_data = new();
}
