"""Packs the icon PNGs into a Windows .ico and a macOS .icns; both formats can hold PNG data as it is."""
import struct
import sys
from pathlib import Path

ICO_SIZES = [16, 24, 32, 48, 64, 128, 256]
# icns element types that hold PNG data, by pixel size
ICNS_TYPES = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512)]


def png(folder: Path, size: int) -> bytes:
    return (folder / f"velmara-{size}.png").read_bytes()


def write_ico(folder: Path) -> None:
    images = [png(folder, s) for s in ICO_SIZES]
    header = struct.pack("<HHH", 0, 1, len(images))
    offset = len(header) + 16 * len(images)
    entries, data = b"", b""
    for size, blob in zip(ICO_SIZES, images):
        dim = 0 if size >= 256 else size  # 0 stands for 256
        entries += struct.pack("<BBBBHHII", dim, dim, 0, 0, 1, 32, len(blob), offset + len(data))
        data += blob
    (folder / "velmara.ico").write_bytes(header + entries + data)


def write_icns(folder: Path) -> None:
    body = b"".join(kind + struct.pack(">I", 8 + len(blob)) + blob
                    for kind, blob in ((k, png(folder, s)) for k, s in ICNS_TYPES))
    (folder / "velmara.icns").write_bytes(b"icns" + struct.pack(">I", 8 + len(body)) + body)


if __name__ == "__main__":
    target = Path(sys.argv[1])
    write_ico(target)
    write_icns(target)
