namespace Velmara.Hospital;

/// <summary>Education, from 中专 to 博士; the value indexes the recruit assistant's filter.</summary>
public enum XueLiType
{
    XueLi_zhongguan = 0,
    XueLi_dazhuan = 1,
    XueLi_benke = 2,
    XueLi_yanjiusheng = 3,
    XueLi_boshi = 4,
    XueLiType_count = 5,
}
